/*
 * Translates a basic SVG element into contours, choosing the construction by the element's local
 * name, so an XML namespace does not matter. Coordinates stay in the element's units, and the
 * pixel scale only decides how finely curves are divided. Missing required attributes, malformed
 * numbers and unknown elements raise SvgFormatException.
 */
using System.Globalization;
using System.Xml.Linq;
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>The outline of one basic SVG element, in its own user units.</summary>
public static class ShapeGeometry
{
    /// <summary>
    /// Position attributes fall back to 0 when absent, while radii and the data of polygons and
    /// paths are required.
    /// </summary>
    public static List<Contour> Of(XElement element, double pixelsPerUnit) => element.Name.LocalName switch
    {
        "rect" => Rect(element, pixelsPerUnit),
        "circle" => [Ellipse(Number(element, "cx", 0), Number(element, "cy", 0), Number(element, "r"), Number(element, "r"), pixelsPerUnit)],
        "ellipse" => [Ellipse(Number(element, "cx", 0), Number(element, "cy", 0), Number(element, "rx"), Number(element, "ry"), pixelsPerUnit)],
        "line" => [new Contour([new Vec2(Number(element, "x1", 0), Number(element, "y1", 0)), new Vec2(Number(element, "x2", 0), Number(element, "y2", 0))], false)],
        "polyline" => [new Contour(Points(element), false)],
        "polygon" => [new Contour(Points(element), true)],
        "path" => PathDataParser.Parse(Required(element, "d"), pixelsPerUnit),
        var name => throw new SvgFormatException($"unsupported element <{name}>"),
    };

    private static List<Contour> Rect(XElement element, double pixelsPerUnit)
    {
        double x = Number(element, "x", 0), y = Number(element, "y", 0);
        double w = Number(element, "width"), h = Number(element, "height");
        // Here -1 marks a radius as not given. A single given radius is used for both directions,
        // and if neither is given both stay negative and are clamped to 0, which leads to square
        // corners.
        double rx = Number(element, "rx", -1), ry = Number(element, "ry", -1);
        if (rx < 0) rx = ry;
        if (ry < 0) ry = rx;
        // Each radius is limited to half its side after the copying above: a 10 × 4 rectangle with
        // rx = 3 gets ry = 3, then cut to 2.
        rx = Math.Clamp(rx, 0, w / 2);
        ry = Math.Clamp(ry, 0, h / 2);
        if (rx == 0 || ry == 0)
            return [new Contour([new Vec2(x, y), new Vec2(x + w, y), new Vec2(x + w, y + h), new Vec2(x, y + h)], true)];
        var points = new List<Vec2>();
        // About one step per 3 pixels of radius: a radius of 6 at 2 pixels per unit gives 4 steps,
        // so 5 points per corner.
        int steps = Math.Clamp((int)Math.Ceiling(Math.Max(rx, ry) * pixelsPerUnit / 3), 3, 32);
        // The corners run clockwise on screen, as y grows downwards, starting at the top right.
        // The straight sides are not added separately: they arise between the last point of one
        // corner and the first of the next.
        Corner(points, x + w - rx, y + ry, rx, ry, -90, steps);
        Corner(points, x + w - rx, y + h - ry, rx, ry, 0, steps);
        Corner(points, x + rx, y + h - ry, rx, ry, 90, steps);
        Corner(points, x + rx, y + ry, rx, ry, 180, steps);
        return [new Contour(points, true)];
    }

    private static void Corner(List<Vec2> points, double cx, double cy, double rx, double ry, double fromDegrees, int steps)
    {
        // Both ends of the quarter arc are included, since the straight sides attach there.
        for (int i = 0; i <= steps; i++)
        {
            double a = (fromDegrees + 90.0 * i / steps) * Math.PI / 180;
            points.Add(new Vec2(cx + rx * Math.Cos(a), cy + ry * Math.Sin(a)));
        }
    }

    private static Contour Ellipse(double cx, double cy, double rx, double ry, double pixelsPerUnit)
    {
        // Spaces the points about 3 pixels apart along a circle of the larger radius: r = 10 at 1
        // pixel per unit gives 62.8 / 3, so 21 points.
        int steps = Math.Clamp((int)Math.Ceiling(2 * Math.PI * Math.Max(rx, ry) * pixelsPerUnit / 3), 12, 360);
        var points = new List<Vec2>(steps);
        // The loop stops before the full turn, because the closed contour already links the last
        // point to the first.
        for (int i = 0; i < steps; i++)
        {
            double a = 2 * Math.PI * i / steps;
            points.Add(new Vec2(cx + rx * Math.Cos(a), cy + ry * Math.Sin(a)));
        }
        return new Contour(points, true);
    }

    private static List<Vec2> Points(XElement element)
    {
        var scanner = new NumberScanner(Required(element, "points"));
        // Coordinates are read in pairs, so an odd count throws when the missing y is read.
        var points = new List<Vec2>();
        while (!scanner.AtEnd) points.Add(new Vec2(scanner.ReadNumber(), scanner.ReadNumber()));
        return points;
    }

    private static string Required(XElement element, string name) =>
        element.Attribute(name)?.Value
        ?? throw new SvgFormatException($"<{element.Name.LocalName}> needs a \"{name}\" attribute");

    private static double Number(XElement element, string name, double? fallback = null)
    {
        var text = element.Attribute(name)?.Value;
        // Without a fallback the attribute is required. The fallback covers only an absent
        // attribute: one that is present but malformed, such as "10px", throws in either case.
        if (text is null)
            return fallback ?? throw new SvgFormatException($"<{element.Name.LocalName}> needs a \"{name}\" attribute");
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new SvgFormatException($"<{element.Name.LocalName}> {name}=\"{text}\" is not a number");
    }
}
