namespace Orvo.Engine;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Grows along x from the fill origin (0 left, 1 right).</summary>
    Horizontal = 0,
    /// <summary>Grows along y from the fill origin (0 bottom, 1 top).</summary>
    Vertical = 1,
    /// <summary>A sweep round the centre starting at the fill origin (0 bottom, 1 right, 2 top, 3 left), clockwise.</summary>
    Radial360 = 2,
}
