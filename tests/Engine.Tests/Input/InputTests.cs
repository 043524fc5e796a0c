/*
 * Checks what host.Input reports for keys, axes and the pointer when frames are scripted. Each
 * action passed to Script describes one frame, and each host.Step consumes one, so the tests queue
 * their frames, step, and read the state after each step. Down and up are edges that last a single
 * step, while held lasts from press to release. The last test follows pointer edges further, into
 * the UI handlers of an object on a canvas.
 */
using System.Numerics;
using Orvo.Engine.Tests.Physics;
using Xunit;

namespace Orvo.Engine.Tests.Input;

public class InputTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Keys_read_down_then_held_then_up_across_frames()
    {
        using var host = PhysicsKit.Host();
        var input = host.Input;
        // The empty actions are frames in which nothing changes; they show that a held key stays
        // held and that an up edge does not repeat.
        host.Input.Script(s => s.Press(Key.F), _ => { }, s => s.Release(Key.F), _ => { });
        var seen = new List<(bool Down, bool Held, bool Up)>();
        for (var i = 0; i < 4; i++)
        {
            host.Step(Frame);
            seen.Add((input.GetKeyDown(Key.F), input.GetKey(Key.F), input.GetKeyUp(Key.F)));
        }
        // One tuple per step: pressed, still held, released, idle. The key already reads as not
        // held in the frame that reports its release.
        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
        Assert.Equal(0, input.PendingScriptedFrames);
    }

    [Fact]
    public void A_tap_inside_one_frame_reads_down_and_up_but_not_held()
    {
        using var host = PhysicsKit.Host();
        // Press and release fall into the same frame, so both edges are reported although the key
        // is not held at its end. The next step must clear both.
        host.Input.Script(s => s.Tap(Key.Escape));
        host.Step(Frame);
        Assert.True(host.Input.GetKeyDown(Key.Escape));
        Assert.True(host.Input.GetKeyUp(Key.Escape));
        Assert.False(host.Input.GetKey(Key.Escape));
        host.Step(Frame);
        Assert.False(host.Input.GetKeyDown(Key.Escape) || host.Input.GetKeyUp(Key.Escape));
    }

    /// <summary>
    /// Opposite keys cancel out, and each axis stays within its range. The right arrow with a stick
    /// at 0.5 gives 1, not 1.5, while the vertical value comes from the stick alone, -0.25. A stick
    /// at 3 is cut to 1.
    /// </summary>
    public static TheoryData<Key[], float, float, float, float> AxisCases => new()
    {
        // held keys, stick x, stick y, expected horizontal, expected vertical
        { [], 0f, 0f, 0f, 0f },
        { [Key.LeftArrow], 0f, 0f, -1f, 0f },
        { [Key.D, Key.W], 0f, 0f, 1f, 1f },
        { [Key.A, Key.D], 0f, 0f, 0f, 0f },
        { [Key.RightArrow], 0.5f, -0.25f, 1f, -0.25f },
        { [Key.S], 3f, 0f, 1f, -1f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Axes_combine_stick_and_keys_within_minus_one_to_one(Key[] keys, float stickX, float stickY, float horizontal, float vertical)
    {
        using var host = PhysicsKit.Host();
        host.Input.Script(s =>
        {
            foreach (var key in keys) s.Press(key);
            s.Stick = new Vector2(stickX, stickY);
        });
        host.Step(Frame);
        Assert.Equal(new Vector2(horizontal, vertical), host.Input.Axis);
    }

    [Fact]
    public void The_pointer_reads_down_held_and_up_with_its_movement()
    {
        using var host = PhysicsKit.Host();
        var input = host.Input;
        // The second frame moves the pointer without touching the button, so the press carries on
        // and the delta is 15 - 10 = 5. The release names no position, so the last one must
        // remain.
        input.Script(s => s.PressPointer(new Vector2(10, 20)), s => s.PointerPosition = new Vector2(15, 20), s => s.ReleasePointer());
        host.Step(Frame);
        Assert.True(input.PointerDown && input.PointerHeld && !input.PointerUp);
        host.Step(Frame);
        Assert.True(!input.PointerDown && input.PointerHeld);
        Assert.Equal(new Vector2(5, 0), input.PointerDelta);
        host.Step(Frame);
        Assert.True(input.PointerUp && !input.PointerHeld);
        Assert.Equal(new Vector2(15, 20), input.PointerPosition);
    }

    [Fact]
    public void A_taken_key_or_pointer_reads_up_until_it_is_let_go_and_the_next_press_is_seen_again()
    {
        using var host = PhysicsKit.Host();
        var input = host.Input;
        // The four frames are press, no change, release, and a second press.
        input.Script(s => { s.Press(Key.Space); s.PressPointer(new Vector2(5, 5)); }, _ => { }, s => { s.Release(Key.Space); s.ReleasePointer(); }, s => { s.Press(Key.Space); s.PressPointer(new Vector2(5, 5)); });
        var seen = new List<(bool KeyDown, bool KeyHeld, bool KeyUp, bool PointerDown, bool PointerHeld, bool PointerUp)>();
        for (var i = 0; i < 4; i++)
        {
            host.Step(Frame);
            // Taking happens after the step that saw the press but before the state is read, so
            // even the first tuple must be empty.
            if (i == 0) { input.TakeKey(Key.Space); input.TakePointer(); }
            seen.Add((input.GetKeyDown(Key.Space), input.GetKey(Key.Space), input.GetKeyUp(Key.Space), input.PointerDown, input.PointerHeld, input.PointerUp));
        }
        var none = (false, false, false, false, false, false);
        // The release of a taken press is hidden as well. It still ends the taking, so the press
        // in the fourth frame reads as a fresh one.
        Assert.Equal([none, none, none, (true, true, false, true, true, false)], seen);
    }

    [Theory]
    // Both pointer edges inside one frame: held at its end means it was lifted first (one click of the earlier press,
    // then a new press); up at its end means a whole quick click.
    [InlineData(true, new[] { "down", "up", "click", "down" })]
    [InlineData(false, new[] { "down", "up", "click" })]
    public void Both_pointer_edges_in_one_frame_reach_the_ui_in_the_order_they_happened(bool heldAtEnd, string[] expected)
    {
        using var host = PhysicsKit.Host();
        host.Rendering.SetScreenSize(540, 960);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var so = new SceneObject("Button");
        so.AddComponent<RectTransform>().SetParent(canvas.Transform, keepWorld: false);
        so.AddComponent<Image>();
        var events = so.AddComponent<PointerLog>();
        // This is the middle of the 540 by 960 screen set above, and the button must lie under it.
        var at = new Vector2(270, 480);
        host.Input.Script(s => s.PointerPosition = at);
        // The earlier press is scripted just for the held case, to give the first "up" and "click"
        // a press to complete.
        if (heldAtEnd) host.Input.Script(s => s.PressPointer(at));
        // The flags are set directly because one frame must carry both edges, with the state at
        // its end chosen by the case.
        host.Input.Script(s => { s.PointerPressed = true; s.PointerReleased = true; s.PointerHeld = heldAtEnd; });
        // The held case needs all three steps: move, press, then both edges. The other case uses
        // two, and the idle third step must add no events.
        for (var i = 0; i < 3; i++) host.Step(Frame);
        Assert.Equal(expected, events.Seen);
    }

    /// <summary>
    /// All handlers write into one list, so the order between different kinds of event is checked
    /// and not just their number.
    /// </summary>
    private sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Seen { get; } = new();
        public void OnPointerDown(PointerEvent pointer) => Seen.Add("down");
        public void OnPointerUp(PointerEvent pointer) => Seen.Add("up");
        public void OnPointerClick(PointerEvent pointer) => Seen.Add("click");
    }
}
