namespace Orvo.Engine;

/// <summary>The backend without window, GPU or sound card: it records what it would draw.</summary>
public class HeadlessBackend : IPlatformBackend
{
    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>What the last frame would have drawn (the host's reused draw list).</summary>
    public DrawList? LastDrawList { get; private set; }

    /// <summary>The UI the last frame would have drawn (the host's reused UI draw list).</summary>
    public UiDrawList? LastUiDrawList { get; private set; }

    public bool CloseRequested => false;

    public virtual void Start(EngineHost host) { }
    public virtual void ReadInput(EngineHost host) { }
    public virtual void Draw(EngineHost host)
    {
        LastDrawList = host.Rendering.BuildDrawList();
        host.Ui.BuildDrawList();
        LastUiDrawList = host.Ui.DrawList;
        FramesDrawn++;
    }
    public virtual void EndFrame(EngineHost host) { }
    public virtual void Stop(EngineHost host) { }
}
