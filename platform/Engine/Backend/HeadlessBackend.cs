namespace Orvo.Engine;

/// <summary>
/// The backend without window, GPU or sound card. Nothing draws here, so the draw step only lays out the UI (layout
/// moves transforms, which the game may read) and the draw lists are built when someone asks for them.
/// </summary>
public class HeadlessBackend : IPlatformBackend
{
    private EngineHost? _host;

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>What the last frame would have drawn (the host's reused draw list), built on first read after the frame.</summary>
    public DrawList? LastDrawList
    {
        get
        {
            if (_host is not { } host || FramesDrawn == 0) return null;
            var list = host.Rendering.LastDrawList;
            return list.Frame == host.Time.FrameCount ? list : host.Rendering.BuildDrawList();
        }
    }

    /// <summary>The UI the last frame would have drawn (the host's reused UI draw list), built on first read after the frame.</summary>
    public UiDrawList? LastUiDrawList => _host is { } host && FramesDrawn > 0 ? host.Ui.DrawList : null;

    public bool CloseRequested => false;

    public virtual void Start(EngineHost host) => _host = host;
    public virtual void ReadInput(EngineHost host) { }
    public virtual void Draw(EngineHost host)
    {
        host.Ui.UpdateLayout();
        FramesDrawn++;
    }
    public virtual void EndFrame(EngineHost host) { }
    public virtual void Stop(EngineHost host) { }
}
