using System.Text;

namespace Orvo.Engine;

public sealed partial class InputSnapshot
{
    private readonly StringBuilder _typed = new();
    private readonly List<string> _dropped = new();

    /// <summary>True when text was typed this frame.</summary>
    public bool HasTypedText => _typed.Length > 0;

    /// <summary>The characters typed this frame, in order (already shaped by the keyboard layout; no control keys).</summary>
    public string TypedText => _typed.ToString();

    /// <summary>The clipboard's text when paste (Ctrl+V) was pressed this frame, else null.</summary>
    public string? PastedText { get; set; }

    /// <summary>Full paths of the files dropped onto the window this frame.</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    /// <summary>The key repeats while held (the system's key repeat): it reads down again this frame and stays held.</summary>
    public void Repeat(Key key) => _pressed[(int)key] = true;

    /// <summary>Adds typed characters to this frame.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>Reports a file dropped onto the window this frame.</summary>
    public void DropFile(string path) => _dropped.Add(path);

    private void ClearTextEdges()
    {
        _typed.Clear();
        _dropped.Clear();
        PastedText = null;
    }
}
