namespace Orvo.Engine;

public sealed partial class InputService
{
    private readonly bool[] _takenKeys = new bool[InputSnapshot.KeyCount];
    private bool _pointerTaken;

    /// <summary>
    /// The key's press belongs to whatever used it (a focused button, a dialog): from now until the key is let go the
    /// rest of the game reads it as up, so one press never acts twice.
    /// </summary>
    public void TakeKey(Key key) => _takenKeys[(int)key] = true;

    /// <summary>The pointer's press belongs to what lies on top: nothing reads it down, held or up until it is lifted.</summary>
    public void TakePointer() => _pointerTaken = true;

    /// <summary>Takes the pointer and every key held or pressed this frame, for something shown over the whole game.</summary>
    public void TakeAll()
    {
        for (var k = 1; k < InputSnapshot.KeyCount; k++)
        {
            var key = (Key)k;
            if (_current.IsHeld(key) || _current.WasPressed(key)) _takenKeys[k] = true;
        }
        if (_current.PointerHeld || _current.PointerPressed || _current.PointerReleased) _pointerTaken = true;
    }

    /// <summary>True while a press of the key was taken and the key has not been let go since.</summary>
    public bool IsTaken(Key key) => _takenKeys[(int)key];

    /// <summary>True while the pointer's press was taken and it has not been lifted since.</summary>
    public bool IsPointerTaken => _pointerTaken;

    // A take lasts to the end of the frame in which the key or pointer is up; the frame after starts clean.
    private void EndTakes(InputSnapshot ended)
    {
        for (var k = 1; k < InputSnapshot.KeyCount; k++)
            if (_takenKeys[k] && !ended.IsHeld((Key)k)) _takenKeys[k] = false;
        if (_pointerTaken && !ended.PointerHeld) _pointerTaken = false;
    }
}
