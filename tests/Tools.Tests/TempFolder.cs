/*
 * Gives each test its own uniquely named folder under the system's temp path and deletes it with
 * all its contents on disposal.
 */
namespace Velmora.Tools.Tests;

/// <summary>A scratch folder deleted with the test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velmora-tools-").FullName;

    /// <summary>
    /// Without text this only forms the path and creates nothing, which suits output folders; with
    /// text it creates missing parent folders and overwrites an existing file.
    /// </summary>
    public string File(string name, string? text = null)
    {
        var path = System.IO.Path.Combine(Path, name);
        if (text is not null)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            System.IO.File.WriteAllText(path, text);
        }
        return path;
    }

    public void Dispose() => Directory.Delete(Path, true);
}
