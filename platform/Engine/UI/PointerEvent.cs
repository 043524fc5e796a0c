using System.Numerics;

namespace Orvo.Engine;

/// <summary>The pointer as a UI handler sees it; one instance is reused for every event.</summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is, in screen pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement of this frame (positive away from the user).</summary>
    public float Wheel { get; internal set; }

    /// <summary>The scene object the press landed on (the topmost element under the pointer), if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The canvas of the element the pointer is over.</summary>
    public Canvas? Canvas { get; internal set; }
}
