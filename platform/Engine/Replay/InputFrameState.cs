using System.Numerics;

namespace Orvo.Engine;

/// <summary>The lasting part of a recorded frame (what carries over to the next one), kept alike by the writer and the reader.</summary>
internal sealed class InputFrameState
{
    public readonly bool[] Held = new bool[InputSnapshot.KeyCount];
    public float Seconds = float.NaN;
    public Vector2 Stick;
    public Vector2 Pointer;
    public bool PointerHeld;
    public bool Focus = true;
    public int ScreenWidth = Screen.DefaultWidth, ScreenHeight = Screen.DefaultHeight;

    // Held, pressed, released: one byte, the pointer's button in one frame.
    public static byte Button(bool held, bool pressed, bool released) => (byte)((held ? 1 : 0) | (pressed ? 2 : 0) | (released ? 4 : 0));
}
