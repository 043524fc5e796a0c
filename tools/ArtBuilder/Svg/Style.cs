/*
 * Resolves the drawing style of an SVG element from its parent's style. SvgReader starts each
 * top-level element at Initial and calls the public With once per element on the way down, so a
 * child begins with its parent's resolved values. Attributes and inline declarations pass one at a
 * time through the private With, each yielding a new immutable record.
 */
using System.Globalization;
using System.Xml.Linq;
using Velmora.Tools.ArtBuilder.Raster;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>The presentation an element draws with; children inherit it and override what they set.</summary>
public sealed record Style(Rgba? Fill, Rgba? Stroke, double StrokeWidth, double FillOpacity, double StrokeOpacity,
    double Opacity, bool EvenOdd)
{
    public static readonly Style Initial = new(new Rgba(0, 0, 0, 1), null, 1, 1, 1, 1, false);

    /// <summary>This style with the element's attributes (and its style="" declarations) applied.</summary>
    public Style With(XElement element)
    {
        // Opacity restarts at 1 so the element's own value can be multiplied by the inherited one
        // below: 0.5 inside 0.5 gives 0.25, and an element that sets none keeps its parent's.
        var style = this with { Opacity = 1 };
        // Later declarations replace earlier ones, so the order of Declarations decides which
        // wins.
        foreach (var (name, value) in Declarations(element)) style = style.With(name, value);
        return style with { Opacity = Opacity * style.Opacity };
    }

    /// <summary>
    /// Declarations passes on every attribute, "id" and "transform" included, so unknown names must
    /// leave the style unchanged.
    /// </summary>
    private Style With(string name, string value) => name switch
    {
        "fill" => this with { Fill = SvgColor.Parse(value) },
        "stroke" => this with { Stroke = SvgColor.Parse(value) },
        "stroke-width" => this with { StrokeWidth = Number(name, value) },
        "fill-opacity" => this with { FillOpacity = Number(name, value) },
        "stroke-opacity" => this with { StrokeOpacity = Number(name, value) },
        "opacity" => this with { Opacity = Number(name, value) },
        "fill-rule" => this with { EvenOdd = value.Trim() == "evenodd" },
        _ => this,
    };

    private static IEnumerable<(string, string)> Declarations(XElement element)
    {
        foreach (var attribute in element.Attributes())
            yield return (attribute.Name.LocalName, attribute.Value);
        // Inline declarations come after the attributes and so override them.
        var inline = element.Attribute("style")?.Value;
        if (inline is null) yield break;
        foreach (var declaration in inline.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = declaration.IndexOf(':');
            // Text without a colon, or with nothing before it, is skipped.
            if (colon > 0) yield return (declaration[..colon].Trim(), declaration[(colon + 1)..].Trim());
        }
    }

    /// <summary>
    /// Invariant culture keeps "0.5" readable on every machine; a unit, as in "2px", throws.
    /// </summary>
    private static double Number(string name, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new SvgFormatException($"{name}=\"{value}\" is not a number");
}
