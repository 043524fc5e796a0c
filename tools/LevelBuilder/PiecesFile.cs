using System.Text.Json.Serialization;

namespace Velmora.Tools.LevelBuilder;

/// <summary>A picture's pieces.json: the picture size and each piece's crop rectangle in picture pixels (top-left origin).</summary>
public sealed record PiecesFile(
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height,
    [property: JsonPropertyName("pieces")] IReadOnlyList<PieceRect> Pieces);

/// <summary>One piece: its name (also its PNG's file name) and crop rectangle.</summary>
public sealed record PieceRect(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("x")] int X,
    [property: JsonPropertyName("y")] int Y,
    [property: JsonPropertyName("w")] int W,
    [property: JsonPropertyName("h")] int H);
