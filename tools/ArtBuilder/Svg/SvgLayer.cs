namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>A top-level element of a picture (for a level, one piece) with everything it draws, in document order.</summary>
public sealed record SvgLayer(string? Id, string ElementName, IReadOnlyList<Shape> Shapes);
