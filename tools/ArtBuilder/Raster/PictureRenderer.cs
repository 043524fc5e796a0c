/*
 * Turns a parsed picture, or one layer of it, into a canvas of the picture's pixel size. Both
 * entry points hand their shapes in list order to a shared paint step, so later shapes land over
 * earlier ones. That step maps contours from picture units to pixels, has them rasterised to
 * coverage and composites the colour through it.
 */
using Velmora.Tools.ArtBuilder.Geometry;
using Velmora.Tools.ArtBuilder.Svg;

namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>Draws parsed pictures: fills first, then strokes, shape by shape in document order.</summary>
public static class PictureRenderer
{
    public static Canvas RenderLayer(SvgPicture picture, SvgLayer layer)
    {
        var canvas = new Canvas(picture.PixelWidth, picture.PixelHeight);
        foreach (var shape in layer.Shapes) Paint(canvas, picture, shape);
        return canvas;
    }

    public static Canvas RenderAll(SvgPicture picture)
    {
        var canvas = new Canvas(picture.PixelWidth, picture.PixelHeight);
        foreach (var layer in picture.Layers)
        foreach (var shape in layer.Shapes)
            Paint(canvas, picture, shape);
        return canvas;
    }

    private static void Paint(Canvas canvas, SvgPicture picture, Shape shape)
    {
        var style = shape.Style;
        var scale = picture.PixelsPerUnit;
        // The view origin is subtracted before scaling, so the point (ViewX, ViewY) lands on pixel
        // (0, 0).
        var contours = shape.Contours
            .Select(c => new Contour(c.Points.Select(p => new Vec2((p.X - picture.ViewX) * scale, (p.Y - picture.ViewY) * scale)).ToList(), c.Closed))
            .ToList();
        if (style.Fill is { } fill)
        {
            var coverage = ScanlineRasterizer.Fill(contours.Select(c => c.Points), style.EvenOdd, canvas.Width, canvas.Height);
            // Null coverage means that nothing falls on the canvas. The colour's own alpha, the
            // fill opacity and the shape opacity multiply: 1 × 0.5 × 0.5 paints at 0.25.
            if (coverage is not null) canvas.Composite(coverage, fill.WithAlpha(fill.A * style.FillOpacity * style.Opacity));
        }
        if (style.Stroke is { } stroke && shape.StrokeWidth > 0)
        {
            var outline = contours.SelectMany(c => StrokeOutliner.Outline(c.Points, c.Closed, shape.StrokeWidth * scale));
            // All outline pieces are filled in one call and composited once, so a translucent
            // stroke does not get denser where its segments and joins overlap. This relies on the
            // non-zero rule, whatever fill rule the shape has.
            var coverage = ScanlineRasterizer.Fill(outline, false, canvas.Width, canvas.Height);
            if (coverage is not null) canvas.Composite(coverage, stroke.WithAlpha(stroke.A * style.StrokeOpacity * style.Opacity));
        }
    }
}
