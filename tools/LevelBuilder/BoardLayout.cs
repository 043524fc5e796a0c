using System.Numerics;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Places a picture on the board: the picture's centre on the board's centre, its longer side as long as the board.</summary>
public sealed class BoardLayout(PiecesFile picture, float boardSize)
{
    /// <summary>World units per picture pixel.</summary>
    public float UnitsPerPixel { get; } = boardSize / Math.Max(picture.Width, picture.Height);

    /// <summary>The piece's centre on the board (x right, z toward the picture's top), at the board's surface height.</summary>
    public Vector3 Centre(PieceRect piece) => new(
        (piece.X + piece.W / 2f - picture.Width / 2f) * UnitsPerPixel,
        0f,
        (picture.Height / 2f - (piece.Y + piece.H / 2f)) * UnitsPerPixel);

    /// <summary>The piece's width and depth on the board.</summary>
    public Vector2 Size(PieceRect piece) => new(piece.W * UnitsPerPixel, piece.H * UnitsPerPixel);

    /// <summary>The whole picture's width and depth on the board.</summary>
    public Vector2 PictureSize => new(picture.Width * UnitsPerPixel, picture.Height * UnitsPerPixel);
}
