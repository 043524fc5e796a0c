namespace ORVO.Velmora.Importer.Library;

/// <summary>Writes files to disk and flushes them, so a picture that was reported imported is on the disk.</summary>
public sealed class DiskFiles : IPictureFiles
{
    public void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
