/*
 * Turns SVG text into an SvgPicture whose layers hold contours with their transforms already
 * applied. Read settles the view box and pixel size, then starts Collect once per top-level
 * element with the identity transform and the initial style. Collect walks down through groups,
 * combining transform and style on the way, and appends to the one shape list of its layer, so the
 * order of the document is kept.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>Reads the SVG subset the pictures are written in into layers of flattened shapes.</summary>
public static class SvgReader
{
    private static readonly HashSet<string> Ignored = ["title", "desc", "metadata"];

    /// <summary>Parses <paramref name="xml"/>; problems are reported as <see cref="SvgFormatException"/> naming <paramref name="source"/>.</summary>
    public static SvgPicture Parse(string xml, string source)
    {
        try
        {
            return Read(XDocument.Parse(xml).Root!);
        }
        catch (Exception e) when (e is SvgFormatException or XmlException)
        {
            // Only the message is carried over, with the source put in front; other exception
            // types pass through unchanged.
            throw new SvgFormatException($"{source}: {e.Message}");
        }
    }

    private static SvgPicture Read(XElement root)
    {
        if (root.Name.LocalName != "svg") throw new SvgFormatException("the root element must be <svg>");
        var box = root.Attribute("viewBox")?.Value ?? throw new SvgFormatException("<svg> needs a viewBox");
        var scanner = new NumberScanner(box);
        // The scanner moves forward with each read, so these calls must stay in the order x, y,
        // width, height.
        double vx = scanner.ReadNumber(), vy = scanner.ReadNumber(), vw = scanner.ReadNumber(), vh = scanner.ReadNumber();
        if (vw <= 0 || vh <= 0) throw new SvgFormatException($"viewBox \"{box}\" must have a positive size");
        int width = (int)Math.Round(Length(root, "width") ?? vw);
        // A missing height follows from the width: a 200 by 100 view box at width 400 gives 100 *
        // 400 / 200 = 200.
        int height = (int)Math.Round(Length(root, "height") ?? vh * width / vw);
        // The one percent tolerance leaves room for rounding to whole pixels. A height given alone
        // must match the view box too, since the width then falls back to the view box's.
        if (Math.Abs(width / vw - height / vh) > 0.01 * width / vw)
            throw new SvgFormatException("width and height must keep the viewBox's aspect ratio");
        double pixelsPerUnit = width / vw;
        var layers = new List<SvgLayer>();
        foreach (var child in root.Elements().Where(e => !Ignored.Contains(e.Name.LocalName)))
        {
            var shapes = new List<Shape>();
            Collect(child, Affine.Identity, Style.Initial, pixelsPerUnit, shapes);
            layers.Add(new SvgLayer(child.Attribute("id")?.Value, child.Name.LocalName, shapes));
        }
        return new SvgPicture(vx, vy, vw, vh, width, height, layers);
    }

    private static void Collect(XElement element, Affine parent, Style parentStyle, double pixelsPerUnit, List<Shape> shapes)
    {
        // Read filters the top level, but ignored elements can also sit inside groups.
        if (Ignored.Contains(element.Name.LocalName)) return;
        // The parent's transform stands on the left, so the element's own applies to its points
        // first.
        var transform = parent.Times(TransformParser.Parse(element.Attribute("transform")?.Value));
        var style = parentStyle.With(element);
        if (element.Name.LocalName == "g")
        {
            foreach (var child in element.Elements()) Collect(child, transform, style, pixelsPerUnit, shapes);
            return;
        }
        var scale = transform.LengthScale;
        // The geometry is built in the element's own units, so it is told how many pixels one such
        // unit covers after scaling; only then are the points transformed.
        var contours = ShapeGeometry.Of(element, pixelsPerUnit * scale)
            .Select(c => new Contour(c.Points.Select(transform.Apply).ToList(), c.Closed))
            .ToList();
        // The stroke width is not part of the points and has to be scaled separately.
        shapes.Add(new Shape(contours, style, style.StrokeWidth * scale));
    }

    /// <summary>
    /// Null means the attribute is absent and lets the caller choose a default; a value that is
    /// present but unusable throws.
    /// </summary>
    private static double? Length(XElement root, string name)
    {
        var text = root.Attribute(name)?.Value.Trim();
        if (text is null) return null;
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new SvgFormatException($"{name}=\"{text}\" must be a positive number of pixels");
    }
}
