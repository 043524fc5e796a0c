namespace Orvo.Engine;

/// <summary>What to share: files, a subject, a message text and a link.</summary>
public sealed class ShareRequest
{
    private readonly List<string> _files = new();

    /// <summary>Full paths of the files to share.</summary>
    public IReadOnlyList<string> Files => _files;
    public string Subject { get; set; } = "";
    public string Text { get; set; } = "";
    /// <summary>A link shared with the text.</summary>
    public string Url { get; set; } = "";

    /// <summary>Adds a file by its full path.</summary>
    public ShareRequest AddFile(string path)
    {
        _files.Add(path);
        return this;
    }
}
