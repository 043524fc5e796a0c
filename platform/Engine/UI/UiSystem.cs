namespace Orvo.Engine;

/// <summary>The UI of the loaded scenes: canvases, layout and pointer routing.</summary>
public sealed class UiSystem
{
    private readonly EngineHost _host;

    internal UiSystem(EngineHost host) => _host = host;

    /// <summary>Routes this frame's pointer to the UI; true when the UI took the press.</summary>
    internal bool RoutePointer() { _ = _host; return false; }
}
