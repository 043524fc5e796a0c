using System.Numerics;

namespace Orvo.Engine;

/// <summary>This frame's input: keys, the joystick axes and the pointer; routes pointer presses to the UI and to colliders.</summary>
public sealed partial class InputService
{
    private readonly EngineHost _host;
    private readonly Queue<Action<InputSnapshot>> _scripted = new();
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    internal InputService(EngineHost host) => _host = host;

    /// <summary>The snapshot of this frame; the backend fills it while input is read.</summary>
    public InputSnapshot Current => _current;

    /// <summary>When set, every frame's input comes from the feed instead of the devices (the backend still reads them first).</summary>
    public IInputFeed? Feed { get; set; }

    /// <summary>Called at the end of step 2 with the frame's finished snapshot (devices, script and feed applied): what a recording keeps.</summary>
    public Action<InputSnapshot>? FrameRead { get; set; }

    /// <summary>Scripted frames still waiting to be applied.</summary>
    public int PendingScriptedFrames => _scripted.Count;

    /// <summary>Queues one frame of scripted input: the action edits that frame's snapshot after the devices were read.</summary>
    /// <remarks>Held keys and the pointer carry over from frame to frame, so a script only states what changes.</remarks>
    public void Script(Action<InputSnapshot> frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _scripted.Enqueue(frame);
    }

    /// <summary>Queues several scripted frames, one per frame in order.</summary>
    public void Script(params Action<InputSnapshot>[] frames)
    {
        foreach (var frame in frames) Script(frame);
    }

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(Key key) => !IsTaken(key) && _current.IsHeld(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => !IsTaken(key) && (_current.WasPressed(key) || (_current.IsHeld(key) && !_previous.IsHeld(key)));

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => !IsTaken(key) && (_current.WasReleased(key) || (!_current.IsHeld(key) && _previous.IsHeld(key)));

    /// <summary>Horizontal axis in [-1, 1]: the stick plus the arrow keys and A / D.</summary>
    public float Horizontal => Combine(_current.Stick.X, Key.RightArrow, Key.D, Key.LeftArrow, Key.A);

    /// <summary>Vertical axis in [-1, 1]: the stick plus the arrow keys and W / S.</summary>
    public float Vertical => Combine(_current.Stick.Y, Key.UpArrow, Key.W, Key.DownArrow, Key.S);

    /// <summary>Both axes; exactly zero at rest.</summary>
    public Vector2 Axis => new(Horizontal, Vertical);

    /// <summary>Pointer position in screen pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta => _current.PointerPosition - _previous.PointerPosition;

    /// <summary>Whether the pointer is held this frame.</summary>
    public bool PointerHeld => !_pointerTaken && _current.PointerHeld;

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerDown => !_pointerTaken && (_current.PointerPressed || (_current.PointerHeld && !_previous.PointerHeld));

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerUp => !_pointerTaken && (_current.PointerReleased || (!_current.PointerHeld && _previous.PointerHeld));

    /// <summary>Wheel movement of this frame.</summary>
    public float Wheel => _current.Wheel;

    /// <summary>Starts a frame's input: carry the held state over, let the backend read the devices, apply one script, then the feed.</summary>
    internal void ReadFrame()
    {
        EndTakes(_current);
        (_previous, _current) = (_current, _previous);
        _current.ContinueFrom(_previous);
        _host.Backend.ReadInput(_host);
        if (_scripted.TryDequeue(out var frame)) frame(_current);
        Feed?.Fill(_host, _current);
        FrameRead?.Invoke(_current);
    }

    private float Combine(float stick, Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var keys = (GetKey(positive) || GetKey(positiveAlt) ? 1f : 0f) - (GetKey(negative) || GetKey(negativeAlt) ? 1f : 0f);
        return Math.Clamp(stick + keys, -1f, 1f);
    }
}
