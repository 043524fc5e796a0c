namespace Orvo.Engine;

/// <summary>What a recorded input frame holds beyond its flags: only the parts that changed since the frame before.</summary>
[Flags]
internal enum InputFrameParts
{
    None = 0,
    Seconds = 1,
    HeldKeys = 2,
    KeyEdges = 4,
    Stick = 8,
    PointerPosition = 16,
    PointerButton = 32,
    Wheel = 64,
    Text = 128,
    Focus = 256,
    ScreenSize = 512,
}
