namespace Orvo.Engine;

/// <summary>How a canvas scaler that follows the screen size fits the reference resolution to the screen.</summary>
public enum CanvasScreenMatch
{
    /// <summary>Follow the width, the height or a blend of the two (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight = 0,
    /// <summary>The smaller of the two factors: the whole reference resolution always fits, the canvas grows the other way.</summary>
    Expand = 1,
}
