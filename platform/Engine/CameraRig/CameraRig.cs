namespace Orvo.Engine;

/// <summary>Virtual cameras and the brain that moves the real camera to the live one.</summary>
public sealed class CameraRig
{
    private readonly EngineHost _host;

    internal CameraRig(EngineHost host) => _host = host;

    /// <summary>Updates the real camera (late in the frame).</summary>
    internal void LateUpdate() { _ = _host; }
}
