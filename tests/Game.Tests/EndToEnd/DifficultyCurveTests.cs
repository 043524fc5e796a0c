/*
 * Autoplays every level in idle, noisy and perfect mode and holds the accuracies to the intended
 * difficulty: perfect play wins, idle play loses, and noisy play gets worse from chapter to
 * chapter. Measure gathers one row per level through PlayLevel, which starts a new ShippedGame for
 * each run. The rows are also formatted by CurveTable and must appear word for word in the level
 * builder's readme, so a change that shifts any accuracy shown there calls for a new table.
 */
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class DifficultyCurveTests
{
    private const int Seed = 7;
    private const int LevelsPerChapter = 5;

    [Fact]
    public void Every_level_is_won_with_three_stars_by_perfect_play_and_lost_without_steering_and_noisy_play_gets_harder_chapter_by_chapter()
    {
        var rows = Measure();

        var table = CurveTable.Format(rows);
        Assert.All(rows, r => Assert.True(r.Perfect is { Won: true, Stars: 3 }, $"perfect: {r.Perfect}"));
        Assert.All(rows, r => Assert.False(r.Idle.Won, $"idle: {r.Idle}"));
        // Rows are in level order, so chunks of five are the chapters: 30 rows give six averages.
        var chapters = rows.Chunk(LevelsPerChapter).Select(c => c.Average(r => r.Noisy.Accuracy)).ToArray();
        var averages = string.Join(", ", chapters.Select(a => a.ToString("0.00")));
        Assert.True(chapters.Length == 6 && rows.Count == 30, $"{rows.Count} levels in {chapters.Length} chapters");
        Assert.True(chapters[0] > 93f, $"chapter 1 noisy average {chapters[0]:0.00}");
        // The last chapter must lie at least 5 points below the first: a first average of 95
        // allows 90 at most. The next check pairs each chapter with its successor and wants a
        // strict fall at every step.
        Assert.True(chapters[^1] <= chapters[0] - 5f, $"noisy averages by chapter: {averages}");
        Assert.True(chapters.Zip(chapters.Skip(1)).All(p => p.Second < p.First), $"noisy averages by chapter: {averages}");
        // The readme is found beside the content folder. Its line ends are reduced to \n because
        // CurveTable writes only those.
        var readme = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ShippedGame.ContentRoot)!, "tools", "LevelBuilder", "README.md")).Replace("\r\n", "\n");
        Assert.True(readme.Contains(table), $"tools/LevelBuilder/README.md should print the measured table:\n{table}");
    }

    [Fact]
    public void Noisy_play_replays_alike_from_the_same_seed_and_differently_from_another()
    {
        var first = PlayLevel(1, AutoplayMode.Noisy, Seed);
        var again = PlayLevel(1, AutoplayMode.Noisy, Seed);
        var other = PlayLevel(1, AutoplayMode.Noisy, Seed + 1);

        // Compared without tolerance: the same seed has to give the very same accuracy.
        Assert.Equal(first.Accuracy, again.Accuracy);
        Assert.NotEqual(first.Accuracy, other.Accuracy);
    }

    private static List<(LevelResult Idle, LevelResult Noisy, LevelResult Perfect)> Measure()
    {
        int count;
        // This game only serves to count the levels and is disposed before the measured runs
        // begin.
        using (var game = new ShippedGame())
        using (var host = game.Start()) count = ShippedGame.LevelNames(host).Count;
        return Enumerable.Range(1, count)
            .Select(level => (PlayLevel(level, AutoplayMode.Idle, Seed), PlayLevel(level, AutoplayMode.Noisy, Seed), PlayLevel(level, AutoplayMode.Perfect, Seed)))
            .ToList();
    }

    // As the executable does with --headless --autoplay MODE --seed N --level L --levels 1, at its frame step.
    private static LevelResult PlayLevel(int level, AutoplayMode mode, int seed)
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(level, seed);
        var player = new Autoplayer(host, mode, 1, TextWriter.Null);
        ShippedGame.Play(host, player, ShippedGame.HeadlessLevelFrames, frameSeconds: GameRunner.HeadlessFrameSeconds);
        // Play can also return because its frames ran out, so Done is checked before the single
        // result is read.
        Assert.True(player.Done, $"level {level} did not end in {mode} play");
        return player.Results.Single();
    }
}
