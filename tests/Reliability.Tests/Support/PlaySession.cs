using Orvo.Engine;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game;
using Velmora.App;

namespace Velmora.Reliability.Tests.Support;

/// <summary>A host on a copy of the real content, started at the start scene, played by the autoplay through the player's input.</summary>
internal sealed class PlaySession : IDisposable
{
    private readonly ContentCopy _content = new();

    public PlaySession(AutoplayMode mode = AutoplayMode.Perfect)
    {
        Host = _content.StartHost();
        Player = new Autoplayer(Host, mode, null, TextWriter.Null);
        Host.Scenes.LoadScene(0);
    }

    public EngineHost Host { get; }
    public Autoplayer Player { get; set; }
    public CaptureLogSink Log => _content.Log;

    public LevelController? Level => Host.Scenes.FindObjectOfType<LevelController>();
    public Crane? Crane => Host.Scenes.FindObjectOfType<Crane>();

    /// <summary>True while a finished level's win or lose screen is up.</summary>
    public bool AtEndScreen => Level is { } level &&
        ((level.m_WinCanvas?.SceneObject.ActiveInHierarchy ?? false) || (level.m_LoseCanvas?.SceneObject.ActiveInHierarchy ?? false));

    /// <summary>One frame with the autoplay's input.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        Player.BeforeFrame();
        Host.Step(seconds);
    }

    /// <summary>Plays frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void PlayUntil(Func<bool> condition, string what, int maxFrames = 20_000, float seconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frame(seconds);
        }
        throw new Xunit.Sdk.XunitException($"not reached after {maxFrames} frames: {what}");
    }

    public void Dispose()
    {
        Host.Dispose();
        _content.Dispose();
    }
}
