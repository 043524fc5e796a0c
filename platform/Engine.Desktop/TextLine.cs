namespace Orvo.Engine.Desktop;

/// <summary>One line of a laid-out text: where it starts in the text and how many characters it has.</summary>
public readonly record struct TextLine(int Start, int Length)
{
    public ReadOnlySpan<char> Of(string text) => text.AsSpan(Start, Length);
}
