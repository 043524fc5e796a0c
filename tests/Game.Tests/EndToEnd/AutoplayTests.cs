/*
 * Plays the shipped game from start to finish with an automatic player, in this process and once
 * as a separate program. ShippedGame supplies the content and a data folder, an Autoplayer decides
 * the moves, and Play runs frames until the player is done or the frame budget is spent. The tests
 * then judge the player's results, the log and the recorded service calls. Hosts started from the
 * same ShippedGame share its data folder, which is how progress passes from one to the next.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Orvo.Engine;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class AutoplayTests
{
    // Far above what any shipped level needs (well under a minute of game time each).
    private const int FramesPerLevel = 30 * 120;

    [Fact]
    public void Perfect_play_wins_every_shipped_level_in_order_with_three_stars()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var levels = ShippedGame.LevelNames(host);
        var player = new Autoplayer(host, AutoplayMode.Perfect, levels.Count, TextWriter.Null);

        // The budget grows with the number of levels, so added levels do not run into it.
        ShippedGame.Play(host, player, FramesPerLevel * levels.Count);

        Assert.Equal(levels, player.Results.Select(r => r.Scene));
        Assert.All(player.Results, r => Assert.True(r.Won && r.Stars == 3 && r.Accuracy > 95f, r.ToString()));
        Assert.Equal(Enumerable.Range(1, levels.Count), player.Results.Select(r => r.Number));
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Sloppy_play_loses_the_first_level_and_restarts_it()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var first = ShippedGame.LevelNames(host)[0];
        var player = new Autoplayer(host, AutoplayMode.Sloppy, 2, TextWriter.Null);

        ShippedGame.Play(host, player, FramesPerLevel * 2);

        Assert.Equal(2, player.Results.Count);
        // Both results name the first level, since a loss restarts it instead of moving on.
        Assert.All(player.Results, r => Assert.Equal((first, false, 0), (r.Scene, r.Won, r.Stars)));
        Assert.True(player.Results[0].Accuracy < 80f);
        var calls = host.Services.Calls.Lines.ToList();
        var level = host.Scenes.BuildIndexOf(first);
        Assert.Contains($"Attribution.TrackEvent(Restart {level})", calls);
        Assert.Contains($"GameAnalytics.AddDesignEvent(RestartLevel, {level})", calls);
        // The pattern first requires that initialization was found at all. A missing progression
        // event gives -1 and fails the comparison too, and the call list is then printed.
        Assert.True(calls.IndexOf("GameAnalytics.Initialize()") is >= 0 and var initialize
            && initialize < calls.FindIndex(c => c.StartsWith("GameAnalytics.AddProgressionEvent", StringComparison.Ordinal)), string.Join("\n", calls));
    }

    [Fact]
    public void After_a_win_a_new_host_on_the_same_data_folder_starts_at_the_next_level()
    {
        using var game = new ShippedGame();
        string second;
        // The inner block disposes the first host before the second opens the same data folder.
        using (var host = game.Start())
        {
            second = ShippedGame.LevelNames(host)[1];
            var player = new Autoplayer(host, AutoplayMode.Perfect, null, TextWriter.Null);
            // With no level count the player would carry on, so play stops as soon as the second
            // level is the active scene.
            ShippedGame.Play(host, player, FramesPerLevel, until: () => host.Scenes.ActiveScene.Name == second);
            Assert.True(player.Results.Single().Won);
        }

        using var again = game.Start();
        again.RunFor(0.5f, ShippedGame.Frame);

        Assert.Equal(second, again.Scenes.ActiveScene.Name);
    }

    [Fact]
    public async Task The_executable_prints_one_line_per_finished_level_and_exits_after_the_asked_number()
    {
        using var game = new ShippedGame();
        var executable = Path.Combine(AppContext.BaseDirectory, "velmora.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { executable, "--headless", "--autoplay", "sloppy", "--levels", "1", "--data-dir", game.DataFolder })
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // Errors are read in the background while the output is read to its end. Otherwise the
        // child could block on a full error pipe and neither side would go on.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the game did not stop after one level");

        Assert.Equal(0, process.ExitCode);
        // Exactly one matching line is allowed, so a second finished level would fail the test as
        // well.
        Assert.Single(Regex.Matches(output, @"(?m)^level 1 \w+: accuracy \d+\.\d\d% stars 0 lost$"));
        Assert.DoesNotContain("ERROR", await errors + output);
    }
}
