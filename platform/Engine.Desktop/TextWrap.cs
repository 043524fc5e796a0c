namespace Orvo.Engine.Desktop;

/// <summary>Breaks text into lines that fit a width, at spaces where it can (inside a word only when the word alone is too wide), keeping explicit line breaks.</summary>
public static class TextWrap
{
    /// <summary>The lines as strings, for texts laid out once (dialogs, error messages).</summary>
    public static List<string> Lines(string text, float width, Func<string, float> measure)
    {
        var lines = new List<TextLine>();
        Lines(text, width, s => measure(s.ToString()), lines);
        return lines.ConvertAll(line => line.Of(text).ToString());
    }

    /// <summary>
    /// The lines as parts of the text, added to <paramref name="into"/>: nothing is copied, so a label laid out again
    /// allocates nothing. A line break at a space leaves that space out; a line ends before "\n" or "\r\n".
    /// </summary>
    public static void Lines(string text, float width, Func<ReadOnlySpan<char>, float> measure, List<TextLine> into)
    {
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            var length = paragraphEnd - start;
            if (length > 0 && text[paragraphEnd - 1] == '\r') length--;
            Paragraph(text, start, start + length, width, measure, into);
            if (end < 0) return;
            start = end + 1;
        }
    }

    // The line is the text from lineStart to lineEnd; a word joins it with the one space before it while it fits.
    private static void Paragraph(string text, int start, int end, float width, Func<ReadOnlySpan<char>, float> measure, List<TextLine> into)
    {
        int lineStart = start, lineEnd = start, wordStart = start;
        while (true)
        {
            var space = text.IndexOf(' ', wordStart, end - wordStart);
            var wordEnd = space < 0 ? end : space;
            var fits = lineEnd > lineStart && !(measure(text.AsSpan(lineStart, wordEnd - lineStart)) > width);
            if (!fits)
            {
                if (lineEnd > lineStart) into.Add(new TextLine(lineStart, lineEnd - lineStart));
                lineStart = wordStart;
            }
            lineEnd = wordEnd;
            // A word wider than the whole line (a link) breaks between characters rather than running off.
            while (lineEnd - lineStart > 1 && measure(text.AsSpan(lineStart, lineEnd - lineStart)) > width)
            {
                var cut = FittingLength(text.AsSpan(lineStart, lineEnd - lineStart), width, measure);
                into.Add(new TextLine(lineStart, cut));
                lineStart += cut;
            }
            if (space < 0) break;
            wordStart = space + 1;
        }
        into.Add(new TextLine(lineStart, lineEnd - lineStart));
    }

    private static int FittingLength(ReadOnlySpan<char> text, float width, Func<ReadOnlySpan<char>, float> measure)
    {
        var length = 1;
        while (length < text.Length && measure(text[..(length + 1)]) <= width) length++;
        return length;
    }
}
