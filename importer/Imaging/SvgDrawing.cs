using System.Xml;
using System.Xml.Linq;
using Svg;
using Svg.Skia;
using SkiaSharp;

namespace ORVO.Velmora.Importer.Imaging;

/// <summary>
/// An SVG file read for drawing with Svg.Skia: its natural size, its top-level layers, and pictures of the whole or
/// of one layer. Nothing outside the file is read: a DTD is skipped (so no entity is expanded), no external image or element is fetched, no script runs.
/// </summary>
public sealed class SvgDrawing
{
    // Top-level elements that paint nothing themselves; every layer keeps them so its references resolve.
    private static readonly HashSet<string> NonPainting =
        ["title", "desc", "metadata", "defs", "style", "script", "linearGradient", "radialGradient", "clipPath", "mask",
         "pattern", "filter", "symbol", "marker"];

    private readonly XDocument _document;

    static SvgDrawing()
    {
        SvgDocument.DisableDtdProcessing = true;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
    }

    private SvgDrawing(XDocument document, string source)
    {
        _document = document;
        Source = source;
        var root = document.Root!;
        ViewBox = root.Attribute("viewBox")?.Value;
        Layers = root.Elements().Where(e => !NonPainting.Contains(e.Name.LocalName))
            .Select(e => new SvgLayer(e.Attribute("id")?.Value, e.Name.LocalName, e)).ToList();
        (Width, Height) = WithPicture(document, picture => (picture.CullRect.Width, picture.CullRect.Height));
        if (!(Width >= 1 && Height >= 1)) throw new SvgFormatException($"{source}: the drawing has no size (give it a viewBox or a width and height)");
    }

    /// <summary>The file or name the drawing came from, for messages.</summary>
    public string Source { get; }

    /// <summary>The root's viewBox attribute as written, or null.</summary>
    public string? ViewBox { get; }

    /// <summary>The drawing's own size in pixels (its width and height, or its viewBox).</summary>
    public float Width { get; }
    public float Height { get; }

    public IReadOnlyList<SvgLayer> Layers { get; }

    /// <summary>Reads <paramref name="xml"/>; anything the renderer cannot read is a <see cref="SvgFormatException"/> naming <paramref name="source"/>.</summary>
    public static SvgDrawing Parse(string xml, string source)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            var document = XDocument.Load(reader);
            if (document.Root?.Name.LocalName != "svg") throw new SvgFormatException($"{source}: the root element must be <svg>");
            return new SvgDrawing(document, source);
        }
        catch (XmlException e)
        {
            throw new SvgFormatException($"{source}: not readable as SVG ({e.Message})");
        }
    }

    /// <summary>The whole drawing at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public RgbaImage Render(int width, int height) =>
        WithPicture(_document, picture => SkiaPixels.Draw(picture, width, height));

    /// <summary>One layer alone, placed where it sits in the whole drawing.</summary>
    public RgbaImage RenderLayer(SvgLayer layer, int width, int height)
    {
        var alone = new XDocument(_document);
        foreach (var (other, copy) in Layers.Zip(PaintingElements(alone)))
            if (other != layer) copy.SetAttributeValue("display", "none");
        return WithPicture(alone, picture => SkiaPixels.Draw(picture, width, height));
    }

    private IEnumerable<XElement> PaintingElements(XDocument document) =>
        document.Root!.Elements().Where(e => !NonPainting.Contains(e.Name.LocalName));

    // The picture belongs to the renderer that made it and goes with it.
    private T WithPicture<T>(XDocument document, Func<SKPicture, T> use)
    {
        try
        {
            using var svg = new SKSvg();
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableExternalJavaScript = false;
            var picture = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting))
                ?? throw new SvgFormatException($"{Source}: the SVG renderer cannot read it");
            return use(picture);
        }
        catch (Exception e) when (e is not SvgFormatException and not OutOfMemoryException and not IOException)
        {
            throw new SvgFormatException($"{Source}: the SVG renderer cannot read it ({e.Message})");
        }
    }
}
