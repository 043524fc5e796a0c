namespace ORVO.Velmora.Importer.Library;

/// <summary>Where an import writes its files; tests put a failing disk here.</summary>
public interface IPictureFiles
{
    void Write(string path, byte[] bytes);
}
