using System.Text;

namespace Orvo.Framework.TextUtility;

/// <summary>Word wrapping of one line of text into rows of a given length.</summary>
public static class MultilineText
{
    /// <summary>Wraps the text at single spaces into rows of at most <paramref name="rowLength"/> characters; longer words are cut.</summary>
    public static string SplitLineToMultiline(string input, int rowLength)
    {
        if (string.IsNullOrEmpty(input)) return input;
        // A row length below 1 could never place a word; one character per row is the closest sensible reading.
        rowLength = Math.Max(1, rowLength);
        var words = input.Split(' ');
        var result = new StringBuilder();
        var line = new StringBuilder();
        string? carried = null;
        var next = 0;
        while (carried is not null || next < words.Length)
        {
            var word = carried ?? words[next++];
            carried = null;
            if (word.Length > rowLength)
            {
                carried = word[rowLength..];
                word = word[..rowLength];
            }
            if (line.Length + word.Length > rowLength)
            {
                result.Append(line).Append('\n');
                line.Clear();
            }
            line.Append(word).Append(' ');
        }
        return result.Append(line).ToString();
    }
}
