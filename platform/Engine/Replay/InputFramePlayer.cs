using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Plays frames written by <see cref="InputFrameWriter"/> back as the host's input feed. Each frame is read one ahead,
/// so its frame time is known before the frame is run. Data that cannot be a recorded frame throws
/// <see cref="InvalidDataException"/>.
/// </summary>
public sealed class InputFramePlayer : IInputFeed
{
    private readonly BinaryReader _input;
    private readonly InputFrameState _state = new();
    private readonly List<(Key Key, int Edges)> _edges = new();
    private InputFrameParts _parts;
    private byte _button;
    private float _wheel;
    private string _typed = "";
    private string? _pasted;

    /// <summary>Starts reading <paramref name="frames"/> frames from <paramref name="input"/>.</summary>
    public InputFramePlayer(BinaryReader input, int frames)
    {
        _input = input;
        Remaining = frames;
        if (Remaining > 0) ReadAhead();
    }

    /// <summary>Reads every frame without playing it; throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> where one cannot be a recorded frame.</summary>
    public static void Check(BinaryReader input, int frames)
    {
        var player = new InputFramePlayer(input, frames);
        while (--player.Remaining > 0) player.ReadAhead();
        if (input.BaseStream.Position != input.BaseStream.Length) throw new InvalidDataException("bytes follow its last frame");
    }

    /// <summary>Frames still to be played.</summary>
    public int Remaining { get; private set; }

    /// <summary>The real frame time of the next frame to be played.</summary>
    public float NextFrameSeconds => _state.Seconds;

    /// <summary>The recorded screen size of the next frame.</summary>
    public (int Width, int Height) NextScreenSize => (_state.ScreenWidth, _state.ScreenHeight);

    /// <summary>Fills the frame with the next recorded one and reads the one after it.</summary>
    public void Fill(EngineHost host, InputSnapshot snapshot)
    {
        if (Remaining == 0) return;
        snapshot.Clear();
        for (var k = 1; k < InputSnapshot.KeyCount; k++) snapshot.SetKey((Key)k, _state.Held[k]);
        foreach (var (key, edges) in _edges) snapshot.SetEdges(key, (edges & 1) != 0, (edges & 2) != 0);
        snapshot.Stick = _state.Stick;
        snapshot.PointerPosition = _state.Pointer;
        snapshot.PointerHeld = (_button & 1) != 0;
        snapshot.PointerPressed = (_button & 2) != 0;
        snapshot.PointerReleased = (_button & 4) != 0;
        snapshot.Wheel = _wheel;
        if (_typed.Length > 0) snapshot.Type(_typed);
        snapshot.PastedText = _pasted;
        host.SetFocus(_state.Focus);
        if (_state.ScreenWidth != host.Rendering.ScreenWidth || _state.ScreenHeight != host.Rendering.ScreenHeight)
            host.Rendering.SetScreenSize(_state.ScreenWidth, _state.ScreenHeight);
        if (--Remaining > 0) ReadAhead();
    }

    private void ReadAhead()
    {
        _parts = (InputFrameParts)_input.Read7BitEncodedInt();
        if ((int)_parts >= (int)InputFrameParts.ScreenSize * 2) throw new InvalidDataException($"a frame names parts {(int)_parts} that no frame has");
        if (Has(InputFrameParts.Seconds)) _state.Seconds = Seconds(_input.ReadSingle());
        if (float.IsNaN(_state.Seconds)) throw new InvalidDataException("the first frame has no frame time");
        if (Has(InputFrameParts.HeldKeys)) ReadHeld();
        _edges.Clear();
        if (Has(InputFrameParts.KeyEdges)) ReadEdges();
        if (Has(InputFrameParts.Stick)) _state.Stick = ReadVector();
        if (Has(InputFrameParts.PointerPosition)) _state.Pointer = ReadVector();
        _button = Has(InputFrameParts.PointerButton) ? _input.ReadByte() : InputFrameState.Button(_state.PointerHeld, false, false);
        _state.PointerHeld = (_button & 1) != 0;
        _wheel = Has(InputFrameParts.Wheel) ? _input.ReadSingle() : 0f;
        (_typed, _pasted) = Has(InputFrameParts.Text) ? (_input.ReadString(), _input.ReadBoolean() ? _input.ReadString() : null) : ("", null);
        if (Has(InputFrameParts.Focus)) _state.Focus = _input.ReadBoolean();
        if (Has(InputFrameParts.ScreenSize)) (_state.ScreenWidth, _state.ScreenHeight) = (Side(), Side());
    }

    private bool Has(InputFrameParts part) => (_parts & part) != 0;

    private void ReadHeld()
    {
        var count = _input.Read7BitEncodedInt();
        for (var i = 0; i < count; i++)
        {
            var k = KeyIndex();
            _state.Held[k] = !_state.Held[k];
        }
    }

    private void ReadEdges()
    {
        var count = _input.Read7BitEncodedInt();
        for (var i = 0; i < count; i++) _edges.Add(((Key)KeyIndex(), _input.ReadByte() & 3));
    }

    private int KeyIndex()
    {
        int k = _input.ReadByte();
        return k is > 0 && k < InputSnapshot.KeyCount ? k : throw new InvalidDataException($"a frame names key {k}, which is no key");
    }

    private Vector2 ReadVector() => new(_input.ReadSingle(), _input.ReadSingle());

    private static float Seconds(float value) =>
        float.IsFinite(value) && value >= 0 ? value : throw new InvalidDataException($"a frame lasts {value} s");

    private int Side()
    {
        var side = _input.Read7BitEncodedInt();
        return side is > 0 and <= 16384 ? side : throw new InvalidDataException($"a frame has a screen side of {side} pixels");
    }
}
