namespace Orvo.Engine;

/// <summary>What differs between headless and a real window: drawing, devices, the desktop's services.</summary>
public interface IPlatformBackend
{
    /// <summary>Called once when the host starts.</summary>
    void Start(EngineHost host);

    /// <summary>Fills this frame's input snapshot from the devices (step 2 of the frame).</summary>
    void ReadInput(EngineHost host);

    /// <summary>Draws the frame (step 7 of the frame).</summary>
    void Draw(EngineHost host);

    /// <summary>After end-of-frame routines: screen captures, presenting.</summary>
    void EndFrame(EngineHost host);

    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Releases the window and devices.</summary>
    void Stop(EngineHost host);
}
