using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// One frame of input as the devices (or a script) report it: keys held, the analog stick, the pointer and the wheel,
/// text typed or pasted, and files dropped onto the window.
/// Pointer positions are screen pixels with the origin at the bottom-left corner and y pointing up.
/// </summary>
public sealed partial class InputSnapshot
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private Vector2 _stick;

    /// <summary>Analog stick (gamepad), each axis clamped to [-1, 1].</summary>
    public Vector2 Stick
    {
        get => _stick;
        set => _stick = Vector2.Clamp(value, -Vector2.One, Vector2.One);
    }

    /// <summary>Pointer position in screen pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary pointer button (mouse button or touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>True when the pointer went down since the previous frame, even if it is already up again.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>True when the pointer went up since the previous frame, even if it is already down again.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement of this frame (positive away from the user).</summary>
    public float Wheel { get; set; }

    /// <summary>Whether the key is held in this frame.</summary>
    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>True when the key went down since the previous frame, even if it is already up again.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>True when the key went up since the previous frame, even if it is already down again.</summary>
    public bool WasReleased(Key key) => _released[(int)key];

    /// <summary>Sets whether the key is held; the service derives down and up from the change.</summary>
    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Holds the key from this frame on.</summary>
    public void Press(Key key) => _held[(int)key] = true;

    /// <summary>Lets the key go in this frame.</summary>
    public void Release(Key key) => _held[(int)key] = false;

    /// <summary>A press and release inside one frame: the key reads down and up this frame without being held.</summary>
    public void Tap(Key key)
    {
        _pressed[(int)key] = true;
        _released[(int)key] = true;
        _held[(int)key] = false;
    }

    /// <summary>Sets the key's edges of this frame as a recording holds them.</summary>
    internal void SetEdges(Key key, bool pressed, bool released)
    {
        _pressed[(int)key] = pressed;
        _released[(int)key] = released;
    }

    /// <summary>Puts the pointer down at a screen position.</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerHeld = true;
    }

    /// <summary>Lifts the pointer (at its current position).</summary>
    public void ReleasePointer() => PointerHeld = false;

    /// <summary>Everything let go and at rest.</summary>
    public void Clear()
    {
        Array.Clear(_held);
        ClearEdges();
        _stick = Vector2.Zero;
        PointerHeld = false;
    }

    /// <summary>Carries the held state of the previous frame over; edges and the wheel start empty.</summary>
    internal void ContinueFrom(InputSnapshot previous)
    {
        Array.Copy(previous._held, _held, KeyCount);
        ClearEdges();
        _stick = previous._stick;
        PointerPosition = previous.PointerPosition;
        PointerHeld = previous.PointerHeld;
    }

    private void ClearEdges()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
        ClearTextEdges();
    }
}
