/*
 * Builds a unique path from a GUID in the property initializer, which runs before the constructor
 * body creates the folder there.
 */
namespace Velmora.Reliability.Tests.Support;

/// <summary>An empty temporary folder, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "velmora-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
