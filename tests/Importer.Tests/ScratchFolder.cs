namespace Velmora.Importer.Tests;

/// <summary>A scratch folder deleted with the test: source files at its top, the data folder's pictures/ inside it.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velmora-import-").FullName;

    public string Data => System.IO.Path.Combine(Path, "data");
    public string Pictures => System.IO.Path.Combine(Data, "pictures");

    public string Write(string name, byte[] bytes)
    {
        var path = System.IO.Path.Combine(Path, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Everything under pictures/, hidden folders included.</summary>
    public string[] PictureEntries() =>
        Directory.Exists(Pictures) ? Directory.GetFileSystemEntries(Pictures, "*", SearchOption.AllDirectories) : [];

    public void Dispose() => Directory.Delete(Path, true);
}
