namespace Orvo.Engine;

public sealed partial class EngineHost
{
    /// <summary>True once the game asked to end (a Quit button); the runner stops after this frame and shuts down in order.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the runner to end the game after this frame.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested.");
    }
}
