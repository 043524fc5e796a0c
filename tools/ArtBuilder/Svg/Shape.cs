using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>One drawable element: its contours in picture units, its style and its stroke width in picture units.</summary>
public sealed record Shape(IReadOnlyList<Contour> Contours, Style Style, double StrokeWidth);
