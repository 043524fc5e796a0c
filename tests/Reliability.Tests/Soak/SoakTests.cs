using Orvo.Engine;
using ORVO.Velmora.Controllers;
using Velmora.App;
using Velmora.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Velmora.Reliability.Tests.Soak;

[Trait("Category", "Soak")]
public class SoakTests(ITestOutputHelper output)
{
    private const int Levels = 300;
    // From the second lap on: the first pass through the finale starts the scene loader, which stays for good.
    private const int SettledFrom = 60;
    private const float FrameSeconds = 0.1f;

    [Fact]
    public void Three_hundred_levels_keep_listeners_live_objects_and_memory_flat()
    {
        using var session = new PlaySession();
        var perfect = session.Player;
        var sloppy = new Autoplayer(session.Host, AutoplayMode.Sloppy, null, TextWriter.Null);
        var samples = new List<LevelSample>();
        LevelController? current = null;
        for (var frame = 0; samples.Count < Levels; frame++)
        {
            Assert.True(frame < Levels * 2_000, $"stuck after {samples.Count} levels");
            if (session.Level is { } level && !ReferenceEquals(level, current))
            {
                current = level;
                // The captured log holds its entries' context objects; emptied per level so it keeps no finished scene alive.
                Assert.DoesNotContain(session.Log.Entries, e => e.Level == LogLevel.Exception);
                session.Log.Clear();
                // Every fourth level is played carelessly and lost, then restarted; the others are won and lead on.
                session.Player = samples.Count % 4 == 3 ? sloppy : perfect;
                samples.Add(Sample(session.Host, samples.Count + 1));
            }
            session.Frame(FrameSeconds);
        }

        foreach (var sample in new[] { samples[0], samples[SettledFrom - 1], samples[^1] }) output.WriteLine(sample.ToString());
        output.WriteLine("listeners at the last level: " + string.Join(", ", samples[^1].Listeners.Where(l => l.Value > 0).Select(l => $"{l.Key} {l.Value}")));
        output.WriteLine("managed KiB every 15 levels: " + string.Join(" ", samples.Where(s => s.Level % 15 == 0).Select(s => s.ManagedBytes / 1024)));
        Assert.Contains(perfect.Results, r => r.Won);
        Assert.Contains(sloppy.Results, r => !r.Won);
        foreach (var scene in samples.GroupBy(s => s.Scene))
        {
            var settled = scene.Where(s => s.Level >= SettledFrom).ToList();
            var first = settled[0];
            foreach (var later in settled)
            {
                Assert.True(first.Objects == later.Objects && first.Behaviours == later.Behaviours, $"{first}\n{later}");
                var grown = later.Listeners.Where(l => l.Value > first.Listeners.GetValueOrDefault(l.Key)).Select(l => $"{l.Key}: {first.Listeners.GetValueOrDefault(l.Key)} -> {l.Value}").ToList();
                Assert.True(grown.Count == 0, $"level {later.Level}: listeners grew: {string.Join(", ", grown)}");
            }
        }
        var baseline = samples.Skip(SettledFrom - 1).Take(10).Max(s => s.ManagedBytes);
        var end = samples.TakeLast(10).Max(s => s.ManagedBytes);
        // Full collections still leave a few MB of noise; a leak of scenes or textures grows by MBs per level.
        Assert.True(end <= baseline + baseline / 4 + 1024 * 1024, $"managed memory grew from {baseline / 1024} KiB to {end / 1024} KiB");
    }

    private static LevelSample Sample(EngineHost host, int level)
    {
        // Only handlers present are kept, under shared key texts: three hundred samples of every event field would
        // themselves grow the heap by MBs and hide what the host holds.
        var listeners = new Dictionary<string, int>();
        foreach (var asset in host.Assets.Loaded)
            foreach (var (field, count) in Listeners.All(asset))
            {
                if (count == 0) continue;
                var key = string.Intern($"{asset.GetType().Name} {asset.Name}.{field}");
                listeners[key] = listeners.GetValueOrDefault(key) + count;
            }
        foreach (var (owner, name) in new object[] { host, host.Scenes }.Select(o => (o, o.GetType().Name)))
            foreach (var (field, count) in Listeners.All(owner))
                if (count > 0) listeners[string.Intern($"{name}.{field}")] = count;
        listeners.TrimExcess();
        var live = LiveObjects.Of(host);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new LevelSample(level, host.Scenes.ActiveScene.Name, live.Objects, live.Behaviours, listeners, GC.GetTotalMemory(forceFullCollection: true));
    }
}
