/*
 * Turns each frame into a flag word followed by only the values that changed. Write first has
 * Compare set the current input, clock, focus and screen size against the state kept from earlier
 * frames, which also fills the two key lists. It then emits the flagged parts in a fixed order,
 * storing each lasting value as it goes, so the next comparison starts from what the stream
 * already says.
 */
namespace Orvo.Engine;

/// <summary>
/// Writes each frame's input, its real frame time, the window's focus and the screen size as the changes from the
/// frame before, so a frame in which nothing changed takes one byte.
/// </summary>
public sealed class InputFrameWriter(BinaryWriter output)
{
    private readonly InputFrameState _last = new();
    /// <summary>
    /// Scratch lists refilled by Compare for each frame and reused to avoid allocating; valid only
    /// until the next Compare.
    /// </summary>
    private readonly List<(int Key, int Edges)> _edges = new();
    private readonly List<int> _toggled = new();

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Writes the frame the host is running, with <paramref name="input"/> its finished snapshot.</summary>
    public void Write(EngineHost host, InputSnapshot input)
    {
        // Must come before any output, since the writes below overwrite the state it compares
        // against.
        var parts = Compare(host, input);
        // The flags lead because nothing else marks which parts follow; with none set this is the
        // single byte 0.
        output.Write7BitEncodedInt((int)parts);
        if (parts.HasFlag(InputFrameParts.Seconds)) output.Write(_last.Seconds = host.Time.UnscaledDeltaTime);
        if (parts.HasFlag(InputFrameParts.HeldKeys)) WriteKeys(input);
        if (parts.HasFlag(InputFrameParts.KeyEdges)) WriteEdges();
        if (parts.HasFlag(InputFrameParts.Stick)) WriteVector(_last.Stick = input.Stick);
        if (parts.HasFlag(InputFrameParts.PointerPosition)) WriteVector(_last.Pointer = input.PointerPosition);
        if (parts.HasFlag(InputFrameParts.PointerButton))
            output.Write(InputFrameState.Button(_last.PointerHeld = input.PointerHeld, input.PointerPressed, input.PointerReleased));
        // Not kept in the state: a missing wheel part means 0, not the previous value.
        if (parts.HasFlag(InputFrameParts.Wheel)) output.Write(input.Wheel);
        if (parts.HasFlag(InputFrameParts.Text)) WriteText(input);
        if (parts.HasFlag(InputFrameParts.Focus)) output.Write(_last.Focus = host.HasFocus);
        if (parts.HasFlag(InputFrameParts.ScreenSize))
        {
            output.Write7BitEncodedInt(_last.ScreenWidth = host.Rendering.ScreenWidth);
            output.Write7BitEncodedInt(_last.ScreenHeight = host.Rendering.ScreenHeight);
        }
        Frames++;
    }

    private InputFrameParts Compare(EngineHost host, InputSnapshot input)
    {
        _edges.Clear();
        _toggled.Clear();
        for (var k = 1; k < InputSnapshot.KeyCount; k++)
        {
            var key = (Key)k;
            if (input.IsHeld(key) != _last.Held[k]) _toggled.Add(k);
            // Edges are kept apart from held changes: a key pressed and released within one frame
            // may leave held as it was, yet gives 1 | 2 = 3 here.
            if (input.WasPressed(key) || input.WasReleased(key)) _edges.Add((k, (input.WasPressed(key) ? 1 : 0) | (input.WasReleased(key) ? 2 : 0)));
        }
        var parts = InputFrameParts.None;
        // The stored time starts as NaN, which equals no real duration, so the first frame carries
        // its time.
        if (!host.Time.UnscaledDeltaTime.Equals(_last.Seconds)) parts |= InputFrameParts.Seconds;
        if (_toggled.Count > 0) parts |= InputFrameParts.HeldKeys;
        if (_edges.Count > 0) parts |= InputFrameParts.KeyEdges;
        if (input.Stick != _last.Stick) parts |= InputFrameParts.Stick;
        if (input.PointerPosition != _last.Pointer) parts |= InputFrameParts.PointerPosition;
        // A press or release forces this part even when held ends unchanged; a full click in one
        // frame, ending up, writes 0 | 2 | 4 = 6.
        if (input.PointerHeld != _last.PointerHeld || input.PointerPressed || input.PointerReleased) parts |= InputFrameParts.PointerButton;
        if (input.Wheel != 0f) parts |= InputFrameParts.Wheel;
        if (input.HasTypedText || input.PastedText is not null) parts |= InputFrameParts.Text;
        if (host.HasFocus != _last.Focus) parts |= InputFrameParts.Focus;
        if (host.Rendering.ScreenWidth != _last.ScreenWidth || host.Rendering.ScreenHeight != _last.ScreenHeight) parts |= InputFrameParts.ScreenSize;
        return parts;
    }

    private void WriteKeys(InputSnapshot input)
    {
        output.Write7BitEncodedInt(_toggled.Count);
        foreach (var k in _toggled)
        {
            output.Write((byte)k);
            // Only toggled keys are sent, without their new state, so the stored array must flip
            // in step with the stream.
            _last.Held[k] = input.IsHeld((Key)k);
        }
    }

    private void WriteEdges()
    {
        output.Write7BitEncodedInt(_edges.Count);
        foreach (var (key, edges) in _edges)
        {
            output.Write((byte)key);
            output.Write((byte)edges);
        }
    }

    private void WriteVector(System.Numerics.Vector2 value)
    {
        output.Write(value.X);
        output.Write(value.Y);
    }

    private void WriteText(InputSnapshot input)
    {
        output.Write(input.TypedText);
        // The flag tells no paste from an empty one.
        output.Write(input.PastedText is not null);
        if (input.PastedText is { } pasted) output.Write(pasted);
    }
}
