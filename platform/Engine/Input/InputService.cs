namespace Orvo.Engine;

/// <summary>This frame's input: joystick, keys, pointer; routes pointer presses to the UI and to colliders.</summary>
public sealed class InputService
{
    private readonly EngineHost _host;

    internal InputService(EngineHost host) => _host = host;

    /// <summary>Routes this frame's pointer presses (step 4 of the frame).</summary>
    internal void RoutePointer() { _ = _host; }
}
