namespace Orvo.Engine;

/// <summary>How a canvas scaler picks the canvas's scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize = 0,
    /// <summary>Scale so a layout made for the reference resolution fits the screen.</summary>
    ScaleWithScreenSize = 1,
}
