namespace Orvo.Engine.Desktop;

/// <summary>Breaks text into lines that fit a width, at spaces where it can (inside a word only when the word alone is too wide), keeping explicit line breaks.</summary>
public static class TextWrap
{
    public static List<string> Lines(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
                // A word wider than the whole line (a link) breaks between characters rather than running off.
                while (line.Length > 1 && measure(line) > width)
                {
                    var cut = FittingLength(line, width, measure);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    private static int FittingLength(string text, float width, Func<string, float> measure)
    {
        var length = 1;
        while (length < text.Length && measure(text[..(length + 1)]) <= width) length++;
        return length;
    }
}
