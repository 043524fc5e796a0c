namespace Orvo.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, above the 3D scene; its space is screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Over the whole screen in front of the camera; laid out and hit like an overlay, drawn below overlays.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A rectangle placed in the 3D world by its transform.</summary>
    WorldSpace = 2,
}
