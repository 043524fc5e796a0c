/*
 * Checks what ContentFailures does when a level's scene file cannot be read, both with a player to
 * choose and without one. The constructor writes a small content folder of three scenes whose
 * middle one is damaged. Each test loads the first scene, steps into the damaged one through the
 * level list, and then reads the active scene and the failure flags.
 */
using Velmora.App;

namespace Orvo.Engine.Desktop.Tests;

public sealed class ContentFailuresTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("velmora-failures-").FullName;

    public ContentFailuresTests()
    {
        // The order matters: index 0 is First, which the tests load, and Broken follows it, so
        // asking for the next level runs into the damage.
        Write("build.json", """{ "scenes": ["First", "Broken", "Third"] }""");
        Write("scenes/First.json", """{ "objects": [ { "name": "In first" } ] }""");
        // The JSON ends inside a string, so parsing it must fail.
        Write("scenes/Broken.json", """{ "objects": [ { "name": "Half""");
        Write("scenes/Third.json", """{ "objects": [ { "name": "In third" } ] }""");
        Write("Resources/SharedAssets/LevelList.json", """
            { "type": "LevelList", "fields": { "m_Key": { "m_ID": "levels" }, "sceneNames": ["First", "Broken", "Third"], "levelNames": ["First", "Broken", "Third"] } }
            """);
    }

    /// <summary>
    /// N goes past Broken to Third without a stop; Escape leaves First active and requests the
    /// stop.
    /// </summary>
    [Theory]
    [InlineData(Key.N, "Third", false)]
    [InlineData(Key.Escape, "First", true)]
    public void In_the_window_a_level_that_cannot_load_leaves_the_choice_of_the_next_level_or_quitting_to_the_player(Key pressed, string shown, bool stops)
    {
        using var host = Host();
        var log = new CaptureLogSink();
        host.Log.AddSink(log);
        var dismissed = 0;
        var failures = new ContentFailures(host, playerChooses: true, () => dismissed++);
        host.Scenes.LoadSceneNow(0);

        EnterBrokenLevel(host, failures);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == "Press N to go on to the next level, or Escape to quit.");
        host.Input.Script(s => s.Tap(pressed));
        Frame(host, failures);
        Frame(host, failures);

        // Failed stays true even after the player has gone on to Third. The callback runs once for
        // N and not at all for Escape.
        Assert.Equal((shown, true, stops, stops ? 0 : 1), (host.Scenes.ActiveScene.Name, failures.Failed, failures.StopRequested, dismissed));
    }

    [Fact]
    public void Headless_a_level_that_cannot_load_stops_the_run_at_once()
    {
        using var host = Host();
        var failures = new ContentFailures(host, playerChooses: false);
        host.Scenes.LoadSceneNow(0);

        EnterBrokenLevel(host, failures);

        // With no player to ask, the stop is already requested after the single frame in
        // EnterBrokenLevel, and First is still the active scene.
        Assert.Equal(("First", true, true), (host.Scenes.ActiveScene.Name, failures.Failed, failures.StopRequested));
    }

    /// <summary>
    /// Expects First to be active, so that the next level is Broken. The frame after the request is
    /// where the failure must surface, and the assertion keeps a test from continuing without one.
    /// </summary>
    private static void EnterBrokenLevel(EngineHost host, ContentFailures failures)
    {
        var list = host.Assets.Load<Orvo.Framework.LevelManaging.LevelList>(GameStart.LevelListPath)!;
        list.LoadNextLevel();
        Frame(host, failures);
        Assert.True(failures.Failed);
    }

    /// <summary>
    /// AfterFrame runs after the step, so it sees the failures and key presses of that same frame.
    /// </summary>
    private static void Frame(EngineHost host, ContentFailures failures)
    {
        host.Step(1f / 60);
        failures.AfterFrame();
    }

    /// <summary>
    /// Content and data get separate folders under the root, so what the host saves does not mix
    /// with the scenes it reads.
    /// </summary>
    private EngineHost Host() =>
        new(new HostOptions { ContentRoot = Path.Combine(_root, "content"), DataDirectory = Path.Combine(_root, "data") });

    private void Write(string path, string text)
    {
        var full = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
