using Raylib_cs;

namespace Orvo.Engine.Desktop;

public sealed partial class DesktopBackend
{
    private readonly ErrorOverlay _errors = new();

    private void StartServices(EngineHost host) => host.Log.AddSink(_errors);

    private void ReadDevices(EngineHost host) { _ = host; }

    private void DrawScene(EngineHost host)
    {
        _ = host;
        Raylib.ClearBackground(new Raylib_cs.Color(40, 60, 90, 255));
        _errors.Draw(_target.Width, _target.Height);
    }

    private void EndFrameServices(EngineHost host) { _ = host; }

    private void StopServices(EngineHost host) => host.Log.RemoveSink(_errors);
}
