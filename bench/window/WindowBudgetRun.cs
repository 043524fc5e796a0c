using System.Diagnostics;
using Orvo.Engine;
using Orvo.Engine.Desktop;
using Velmora.App;
using Velmora.Bench;

namespace Velmora.Bench.Window;

/// <summary>
/// The window budgets: the first level in play (the perfect autoplay's input, its effects) through the engine against
/// the bare loop drawing the engine's last frame straight to the back buffer, rounds alternating in this process; the
/// run fails when the bare picture does not match the engine's. Also bytes per engine frame, the time from process
/// start to the first frame that shows the board, and the peak working set of the engine alone (a process of its own,
/// so the bare loop's copies of the textures do not count).
/// </summary>
public static class WindowBudgetRun
{
    private const int Rounds = 8, Frames = 120;
    public const string EngineOnly = "--engine-alone";

    public static int Run(EngineHost host, string level, string font, int height, AllocationSampler? sampler)
    {
        host.Scenes.LoadScene(level);
        var firstFrame = SecondsToBoard(host);
        // The frames are measured with sound playing; a window that opened no sound device would flatter them.
        if (host.Backend is DesktopBackend { HasSound: false })
        {
            Console.WriteLine("window budgets: no sound device opened (on a machine without a sound card, give ALSA a null sink), so nothing is measured");
            return 3;
        }
        var player = new Autoplayer(host, AutoplayMode.Perfect, levelLimit: null, TextWriter.Null);
        var engine = new List<double>();
        var bare = new List<double>();
        long bytes = 0, frames = 0;
        for (var round = 0; round < Rounds; round++)
        {
            if (sampler is not null) sampler.Recording = round > 0;
            var clock = Stopwatch.StartNew();
            var allocated = PlayRound(host, player);
            engine.Add(clock.Elapsed.TotalMilliseconds / Frames);
            if (sampler is not null) sampler.Recording = false;
            if (round > 0) { bytes += allocated; frames += Frames; }
            var picture = host.Services.ScreenCapture.Capture();
            using var loop = new BareLoop(FrameRecord.Of(host, height), font);
            var barePicture = loop.DrawAndReadFrame();
            var match = PictureMatch.Of(picture.Pixels, barePicture);
            if (!match.Matches)
            {
                var folder = Directory.CreateTempSubdirectory("velmora-window-mismatch-").FullName;
                File.WriteAllBytes(Path.Combine(folder, "engine.png"), picture.EncodeToPng());
                File.WriteAllBytes(Path.Combine(folder, "bare.png"), new Texture(picture.Width, picture.Height, barePicture).EncodeToPng());
                Console.WriteLine($"window frame: the bare loop's picture does not match the engine's in round {round}: {match}; both pictures in {folder}");
                return 2;
            }
            bare.Add(loop.FrameMilliseconds(warmup: 10, Frames));
        }
        var lines = new[]
        {
            new BudgetLine("window-frame-in-play-1280x720", Median(engine), Median(bare), "ms per frame", "bare back-buffer loop", 1.1, AtLeast: false),
            BudgetLine.AtMost($"window-bytes-per-frame-in-play({frames} frames)", bytes / (double)frames, 0, "B"),
            BudgetLine.AtMost("window-first-frame-showing-the-board-after-process-start", firstFrame, 0.6, "s"),
        };
        foreach (var line in lines) Console.WriteLine(line);
        if (sampler is not null)
        {
            Console.WriteLine("allocation samples in the engine frames (about one per 100 KB allocated), by type:");
            foreach (var (type, samples, total) in sampler.Types().Take(20)) Console.WriteLine($"  {samples,5} x {type} ({total / 1024.0:0} KB)");
        }
        var alone = EngineAloneWorkingSet();
        return lines.All(l => l.Passes) && alone ? 0 : 1;
    }

    /// <summary>
    /// The same play with nothing beside it (no bare loop, no pictures read back for comparing, which would leave
    /// frame-sized garbage behind each round); prints the peak working set line.
    /// </summary>
    public static int RunEngineAlone(EngineHost host, string level)
    {
        host.Scenes.LoadScene(level);
        var player = new Autoplayer(host, AutoplayMode.Perfect, levelLimit: null, TextWriter.Null);
        for (var round = 0; round < Rounds; round++) PlayRound(host, player);
        var line = BudgetLine.AtMost("window-peak-working-set-engine-alone", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 250, "MiB");
        Console.WriteLine(line);
        return line.Passes ? 0 : 1;
    }

    // This program again, on the same core (affinity is inherited) and with the same environment.
    private static bool EngineAloneWorkingSet()
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, EngineOnly) { UseShellExecute = false })!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    /// <summary>One round of frames with the autoplay's input; the managed bytes the frames allocated (the autoplay's own excluded).</summary>
    private static long PlayRound(EngineHost host, Autoplayer player)
    {
        long bytes = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            player.BeforeFrame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1f / 60f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    // Frames until one whose picture is not one flat colour (a blank frame shows only the background), read back
    // after each frame. The time is the moment that frame was shown, less the time the earlier read-backs and checks
    // took: they are the benchmark's work, not the engine's.
    private static double SecondsToBoard(EngineHost host)
    {
        var checking = new Stopwatch();
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step(1f / 60f);
            var seconds = ((DesktopBackend)host.Backend).LastShownSeconds!.Value - checking.Elapsed.TotalSeconds;
            checking.Start();
            var shows = ShowsMoreThanOneColour(host.Services.ScreenCapture.Capture().Pixels);
            checking.Stop();
            if (shows) return seconds;
        }
        return double.PositiveInfinity;
    }

    private static bool ShowsMoreThanOneColour(byte[] pixels)
    {
        var other = 0;
        for (var i = 0; i < pixels.Length; i += 4)
            if (Math.Abs(pixels[i] - pixels[0]) + Math.Abs(pixels[i + 1] - pixels[1]) + Math.Abs(pixels[i + 2] - pixels[2]) > 24) other++;
        // A board covers a large part of the window; a stray label or badge does not.
        return other > pixels.Length / 4 / 10;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
