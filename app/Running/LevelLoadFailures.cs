using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace Velmora.App;

/// <summary>
/// Watches for scenes that cannot be loaded. A headless or autoplay run then ends (its exit status says it failed); in
/// the window the error stays on screen and the player chooses: N goes on to the next level, Escape quits.
/// </summary>
public sealed class LevelLoadFailures : IDisposable
{
    private readonly EngineHost _host;
    private readonly bool _playerChooses;

    public LevelLoadFailures(EngineHost host, bool playerChooses)
    {
        _host = host;
        _playerChooses = playerChooses;
        host.Scenes.SceneLoadFailed += OnFailed;
    }

    /// <summary>True once any scene failed to load.</summary>
    public bool Failed { get; private set; }

    /// <summary>True when the run should end: at the first failure, or in the window when the player chose to quit.</summary>
    public bool StopRequested { get; private set; }

    private bool Waiting => _playerChooses && Failed && !StopRequested;

    /// <summary>In the window, after a failure: reads the player's choice from this frame's keys.</summary>
    public void AfterFrame()
    {
        if (!Waiting) return;
        if (_host.Input.GetKeyDown(Key.Escape)) StopRequested = true;
        else if (_host.Input.GetKeyDown(Key.N) && LevelList() is { } list) list.LoadNextLevel();
    }

    private void OnFailed(SceneLoadOperation op)
    {
        Failed = true;
        if (!_playerChooses)
        {
            StopRequested = true;
            _host.Log.Error($"Stopping: {op.ScenePath} could not be loaded.");
            return;
        }
        _host.Log.Error(LevelList() is null ? "Press Escape to quit." : "Press N to go on to the next level, or Escape to quit.");
    }

    private LevelList? LevelList()
    {
        try { return _host.Assets.Load<LevelList>(GameStart.LevelListPath); }
        catch (ContentException) { return null; }
    }

    public void Dispose() => _host.Scenes.SceneLoadFailed -= OnFailed;
}
