/*
 * Holds a section index or section count per axis for ScrollSectionDetector, whose equality check
 * against the previous index ignores scrolling within one section.
 */
using Orvo.Engine;

namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>A pair of integers, one per axis.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    [Stored] public int x;
    [Stored] public int y;

    /// <summary>A pair of the given values.</summary>
    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <summary>
    /// Uses the same fields as Equals, so equal pairs hash alike; changing a field of a stored key
    /// would break its lookup.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    public override readonly string ToString() => $"({x}, {y})";
}
