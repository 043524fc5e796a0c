/*
 * Turns a transform attribute into a single Affine by cutting the text at each closing bracket,
 * reading the name and numbers of each part, and multiplying the results from left to right;
 * missing or blank text gives the identity.
 */
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Parses an SVG transform list: translate, rotate (with an optional centre), scale and matrix.</summary>
public static class TransformParser
{
    public static Affine Parse(string? text)
    {
        var result = Affine.Identity;
        if (string.IsNullOrWhiteSpace(text)) return result;
        foreach (var part in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var open = part.IndexOf('(');
            if (open < 0) throw new SvgFormatException($"malformed transform \"{text}\"");
            // A comma between two transforms ends up in front of the second name, hence the extra
            // trimming.
            var name = part[..open].Trim().TrimStart(',').Trim();
            var args = ReadAll(part[(open + 1)..]);
            // The rightmost transform acts first: "translate(10 0) scale(2)" takes x = 1 to 2,
            // then to 12.
            result = result.Times(Build(name, args, text));
        }
        return result;
    }

    /// <summary>
    /// The number of values selects the form. A lone translate value leaves y alone, a lone scale
    /// value serves both axes, and rotate with three values moves the centre to the origin, turns,
    /// and moves it back.
    /// </summary>
    private static Affine Build(string name, List<double> a, string text) => (name, a.Count) switch
    {
        ("translate", 1) => Affine.Translate(a[0], 0),
        ("translate", 2) => Affine.Translate(a[0], a[1]),
        ("scale", 1) => Affine.Scale(a[0], a[0]),
        ("scale", 2) => Affine.Scale(a[0], a[1]),
        ("rotate", 1) => Affine.Rotate(a[0]),
        ("rotate", 3) => Affine.Translate(a[1], a[2]).Times(Affine.Rotate(a[0])).Times(Affine.Translate(-a[1], -a[2])),
        ("matrix", 6) => new Affine(a[0], a[1], a[2], a[3], a[4], a[5]),
        _ => throw new SvgFormatException($"unsupported transform \"{name}\" with {a.Count} values in \"{text}\""),
    };

    private static List<double> ReadAll(string text)
    {
        var scanner = new NumberScanner(text);
        var values = new List<double>();
        while (!scanner.AtEnd) values.Add(scanner.ReadNumber());
        return values;
    }
}
