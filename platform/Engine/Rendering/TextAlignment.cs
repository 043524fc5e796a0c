namespace Orvo.Engine;

/// <summary>Where a line of world text sits relative to its object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
