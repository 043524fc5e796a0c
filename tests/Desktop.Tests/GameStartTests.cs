/*
 * Checks which level opens when stored progress, a requested level and a progress reset compete.
 * Each case runs two hosts over one data folder: the first enters level 2 and is disposed, the
 * second starts with the options under test.
 */
using Velmora.App;

namespace Orvo.Engine.Desktop.Tests;

public sealed class GameStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("velmora-start-").FullName;

    // An earlier run stored level 2 (Tree) as the player's progress.
    [Theory]
    [InlineData(null, false, "Tree")]
    [InlineData(3, false, "WateringCan")]
    [InlineData(null, true, "House")]
    [InlineData(3, true, "WateringCan")]
    public void The_start_scene_enters_the_level_asked_for_on_the_command_line(int? level, bool reset, string expected)
    {
        // Disposed before the second host opens the same folder.
        using (var earlier = Host()) StartAndWait(earlier, new LaunchOptions { Level = 2 });
        using var host = Host();

        StartAndWait(host, new LaunchOptions { Level = level, ResetProgress = reset });

        Assert.Equal(expected, host.Scenes.ActiveScene.Name);
    }

    private EngineHost Host() => new(new HostOptions { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"), DataDirectory = _data });

    private static void StartAndWait(EngineHost host, LaunchOptions options)
    {
        Assert.True(GameStart.Begin(host, options));
        // The level is not active straight after Begin, so the host runs until the scene is
        // neither Start nor Untitled; the limit turns a stuck start into a failure.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name is not ("Start" or "Untitled"), 5f), $"still in {host.Scenes.ActiveScene.Name}");
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
