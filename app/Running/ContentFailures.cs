using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace Velmora.App;

/// <summary>
/// Watches for content errors met in play: a scene that cannot be loaded, or a content error raised in a component's
/// hook. It lives as long as the host, whose log it listens to. A headless or autoplay run then ends (its exit status says it failed). In the window the error stays on
/// screen; after a scene that could not be loaded the player chooses: N goes on to the next level, Escape quits.
/// </summary>
public sealed class ContentFailures : ILogSink
{
    private readonly EngineHost _host;
    private readonly bool _playerChooses;
    private readonly Action? _dismissErrors;
    private bool _waitingForChoice;

    /// <param name="dismissErrors">Takes the shown errors off the screen when the player goes on to the next level.</param>
    public ContentFailures(EngineHost host, bool playerChooses, Action? dismissErrors = null)
    {
        _host = host;
        _playerChooses = playerChooses;
        _dismissErrors = dismissErrors;
        host.Scenes.SceneLoadFailed += OnLoadFailed;
        host.Log.AddSink(this);
    }

    /// <summary>True once any content error was met.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when the run should end: at the first failure, or in the window when the player chose to quit.</summary>
    public bool StopRequested { get; private set; }

    /// <summary>In the window, after a failed load: reads the player's choice from this frame's keys.</summary>
    public void AfterFrame()
    {
        if (!_waitingForChoice) return;
        if (_host.Input.GetKeyDown(Key.Escape)) StopRequested = true;
        else if (_host.Input.GetKeyDown(Key.N) && LevelList() is { } list)
        {
            _waitingForChoice = false;
            _dismissErrors?.Invoke();
            list.LoadNextLevel();
        }
    }

    void ILogSink.Write(LogEntry entry)
    {
        if (entry.Exception is ContentException) Fail("a content error was met");
    }

    private void OnLoadFailed(SceneLoadOperation op)
    {
        Fail($"{op.ScenePath} could not be loaded");
        if (!_playerChooses) return;
        _waitingForChoice = true;
        _host.Log.Error(LevelList() is null ? "Press Escape to quit." : "Press N to go on to the next level, or Escape to quit.");
    }

    private void Fail(string what)
    {
        Failed = true;
        if (_playerChooses || StopRequested) return;
        StopRequested = true;
        _host.Log.Error($"Stopping: {what}.");
    }

    private LevelList? LevelList()
    {
        try { return _host.Assets.Load<LevelList>(GameStart.LevelListPath); }
        catch (ContentException) { return null; }
    }
}
