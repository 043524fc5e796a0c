/*
 * Copies every file below a source folder into a temporary directory with a GUID in its name, so
 * copies made at the same time do not collide, and deletes it on dispose.
 */
namespace Orvo.Game.Tests.EndToEnd;

/// <summary>A temporary copy of a content folder that a test may break.</summary>
internal sealed class ContentFolderCopy : IDisposable
{
    public ContentFolderCopy(string source)
    {
        Root = Path.Combine(Path.GetTempPath(), "velmora-content-" + Guid.NewGuid().ToString("N"), "content");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            // File.Copy does not create missing folders; CreateDirectory accepts one that already
            // exists.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Root { get; }

    public void Dispose()
    {
        // Deletes the parent of Root, the GUID directory. An IOException, as from a file still
        // open, is dropped so that cleanup does not fail the test.
        try { Directory.Delete(Path.GetDirectoryName(Root)!, recursive: true); }
        catch (IOException) { }
    }
}
