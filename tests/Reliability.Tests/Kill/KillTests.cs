using System.Diagnostics;
using System.Text;
using Velmora.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>Starts the real executable on a temporary data folder and stops it hard or in order; slow, so it can be filtered by its trait.</summary>
[Trait("Category", "Kill")]
public class KillTests(ITestOutputHelper output)
{
    private static readonly LevelListFile Levels = LevelListFile.Read(ExecutableContent());
    private static readonly IReadOnlyList<(string Key, int Required)> ChapterLocks = StoredStars.Locks(ExecutableContent());
    private static readonly WorkshopPrices Workshop = WorkshopPrices.Read(ExecutableContent());
    private const string SpentKey = "velmora.stars.spent";

    [Fact]
    public void Progress_survives_thirty_kills_at_random_moments_including_settings_writes()
    {
        using var data = new TempFolder();
        var random = new Random(20261223);
        int? stored = null;
        var wrapped = false;
        var spentSeen = 0;
        for (var kill = 1; kill <= 30; kill++)
        {
            var seenStarts = AnalyticsLog.LevelStarts(data.Path).Count;
            var printed = new StringBuilder();
            string moment;
            using (var process = Executable.Start(Arguments(data.Path), printed))
            {
                moment = WaitForMoment(kill % 4, random, data.Path, seenStarts, process);
                process.Kill();
                process.WaitForExit();
            }
            var starts = AnalyticsLog.LevelStarts(data.Path).Skip(seenStarts).Select(Levels.PositionOfBuildIndex).ToList();
            var after = StoredProgress.Read(data.Path, Levels.Key);
            var context = $"kill {kill} ({moment}): stored before {stored?.ToString() ?? "nothing"}, starts [{string.Join(", ", starts)}], stored after {after.Position?.ToString() ?? "nothing"}";

            output.WriteLine(context);
            Assert.True(after.Problems.Count == 0, $"{context}: {string.Join("; ", after.Problems)}\n{printed}");
            if (starts.Count > 0) Assert.True(starts[0] == (stored ?? 0), $"{context}: the run did not continue from the stored level");
            Assert.True(Allowed(stored, starts).Contains(after.Position), $"{context}: not the last saved level or the one before");
            wrapped |= after.Position < stored;
            AssertStarsKept(data.Path, context, wrapped ? 0 : after.Position ?? 0);
            spentSeen = Math.Max(spentSeen, AssertPurchasesWhole(data.Path, context));
            stored = after.Position;
        }
        Assert.True(stored > 0 || AnalyticsLog.LevelStarts(data.Path).Distinct().Count() > 1, "the game never got past its first level");
        Assert.True(spentSeen > 0, "the autoplay never bought anything in the workshop");
    }

    [Theory]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Interrupt)]
    public void An_orderly_stop_saves_everything(int signal)
    {
        using var data = new TempFolder();
        var printed = new StringBuilder();
        using (var process = Executable.Start(Arguments(data.Path), printed))
        {
            var waited = Stopwatch.StartNew();
            while (AnalyticsLog.LevelStarts(data.Path).Count < 2 && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
            Signals.Send(process.Id, signal);
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"no stop after the signal:\n{printed}");
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, printed.ToString());
        }
        var last = Levels.PositionOfBuildIndex(AnalyticsLog.LevelStarts(data.Path)[^1]);
        var after = StoredProgress.Read(data.Path, Levels.Key);

        Assert.Empty(after.Problems);
        Assert.Contains(after.Position, new int?[] { last, (last + 1) % Levels.Levels.Count });
        Assert.Equal(1, StoredProgress.ReadInt(data.Path, "velmora.tutorial.joystickHand"));
        Assert.False(File.Exists(Path.Combine(data.Path, "settings.json.tmp")));
        Assert.Contains("Stopping after", File.ReadAllText(Path.Combine(data.Path, "velmora.log")));
    }

    // Stars are saved at the win, before the switch to the next level saves the position, so every level before the
    // stored one holds its three stars (until the run wraps round); the total always agrees with the levels' best,
    // and a chapter is unlocked exactly when the total has reached its stars (all three land in one write).
    private static void AssertStarsKept(string dataDirectory, string context, int levelsWon)
    {
        var stars = StoredStars.Read(dataDirectory, Levels.Levels, ChapterLocks);
        Assert.True((stars.Total ?? 0) == stars.Best.Sum(), $"{context}: {stars}");
        Assert.True(stars.Chapters.All(c => c.Unlocked == (stars.Total >= c.Required)), $"{context}: {stars}");
        Assert.True(stars.Best.Take(levelsWon).All(best => best == 3), $"{context}: a won level lost its stars: {stars}");
    }

    // A purchase stores the spent stars, the bought flag (or the upgrade's level) and the chosen look in one write, so
    // the spent amount is always what the stored purchases cost, never more than was earned, and a chosen look is owned.
    private static int AssertPurchasesWhole(string dataDirectory, string context)
    {
        var stored = StoredProgress.ReadInts(dataDirectory, Workshop.Keys.Append(SpentKey).Append(StoredStars.TotalKey));
        int? Get(string key) => stored.TryGetValue(key, out var v) ? v : null;
        var spent = Get(SpentKey) ?? 0;
        var total = Get(StoredStars.TotalKey) ?? 0;
        var purchases = $"spent {spent} of {total}, bought [{string.Join(", ", stored.Where(e => e.Key.StartsWith("velmora.workshop.")).Select(e => $"{e.Key}={e.Value}"))}]";
        Assert.True(spent == Workshop.Cost(Get), $"{context}: half a purchase: {purchases}");
        Assert.True(spent <= total, $"{context}: spent more than earned: {purchases}");
        foreach (var (chosenKey, looks) in Workshop.Shelves)
        {
            var chosen = Get(chosenKey) ?? 0;
            Assert.True(chosen == 0 || (chosen < looks.Count && Get(looks[chosen].BoughtKey) == 1), $"{context}: a look is chosen that is not owned: {purchases}");
        }
        return spent;
    }

    private static string[] Arguments(string dataDirectory) => ["--headless", "--autoplay", "perfect", "--shop", "--data-dir", dataDirectory];

    // Saving the position and starting the level are one frame apart, so the stored position is the last level
    // started or, when a switch to the next was written (or being written) at the kill, that next one.
    private static HashSet<int?> Allowed(int? storedBefore, List<int> starts) =>
        starts.Count == 0 ? [storedBefore, storedBefore ?? 0] : [starts[^1], (starts[^1] + 1) % Levels.Levels.Count];

    // A quarter of the kills aim at a settings write (the temporary file exists), a quarter just after a level start, a
    // quarter at once after a purchase has been stored, the rest anywhere.
    private static string WaitForMoment(int kind, Random random, string dataDirectory, int seenStarts, Process process)
    {
        var deadline = Stopwatch.StartNew();
        var limit = TimeSpan.FromMilliseconds(random.Next(50, 6000));
        switch (kind)
        {
            case 0:
                var temp = Path.Combine(dataDirectory, "settings.json.tmp");
                while (!File.Exists(temp) && !process.HasExited && deadline.Elapsed < limit * 2) Thread.SpinWait(200);
                return File.Exists(temp) ? "while writing settings" : "waiting for a settings write";
            case 1:
                while (AnalyticsLog.LevelStarts(dataDirectory).Count <= seenStarts + 1 && !process.HasExited && deadline.Elapsed < limit * 2) Thread.Sleep(1);
                Thread.Sleep(random.Next(0, 30));
                return "just after a level start";
            case 3:
                var bought = Purchases(dataDirectory);
                while (Purchases(dataDirectory) == bought && !process.HasExited && deadline.Elapsed < limit * 4) Thread.Sleep(1);
                return Purchases(dataDirectory) != bought ? "just after a purchase" : "waiting for a purchase";
            default:
                Thread.Sleep(limit);
                return $"after {limit.TotalMilliseconds} ms";
        }
    }

    // The game logs each purchase as it makes it, before the frame's settings write.
    private static int Purchases(string dataDirectory)
    {
        var log = Path.Combine(dataDirectory, "velmora.log");
        if (!File.Exists(log)) return 0;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains("Workshop: bought", StringComparison.Ordinal));
    }

    private static string ExecutableContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : RealContent.Root;
    }
}
