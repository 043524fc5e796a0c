namespace Orvo.Engine.Desktop;

public sealed partial class DesktopBackend
{
    private void ReadDevices(EngineHost host)
    {
        _ = host;
        if (_share!.IsOpen) _share.HandleInput(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }
}
