/*
 * Runs the game as a separate process in a real window and judges it by exit status, printed text
 * and the files it leaves: screenshots, log and settings. Runs end by a frame limit, by a stop
 * signal or by refusing to start without a display. The display is shared by the whole class,
 * while each test has its own temporary folder, removed afterwards.
 */
using StbImageSharp;

namespace Orvo.Engine.Desktop.Tests;

public sealed class WindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-window-").FullName;

    public WindowTests(VirtualDisplay display) => _display = display;

    [WindowFact]
    public void The_window_runs_120_frames_and_writes_a_screenshot_of_what_it_drew()
    {
        // The shots folder does not exist yet, so the game has to create it.
        var shot = Path.Combine(_folder, "shots", "last.png");
        var run = AppProcess.Run(Environment(), "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // No size is asked for and the data folder is new, so this is the default window size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(DistinctColours(image.Data) > 1, "the screenshot is a single colour");
        Assert.Contains("Stopping after 120 frames", File.ReadAllText(Path.Combine(_folder, "data", "velmora.log")));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_naming_the_file_and_a_planted_link_is_replaced_not_followed()
    {
        // Nothing can be created under /proc, so this write fails whichever user runs the tests.
        var unwritable = AppProcess.Run(Environment(), "--frames", "3", "--screenshot", "/proc/velmora/shot.png", "--data-dir", _folder);
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "keep");
        // Links stand at both the final name and the temporary name beside it, so writing through
        // either would change the victim's text.
        File.CreateSymbolicLink(Path.Combine(_folder, "shot.png.tmp"), victim);
        File.CreateSymbolicLink(Path.Combine(_folder, "shot.png"), victim);
        var linked = AppProcess.Run(Environment(), "--frames", "3", "--screenshot", Path.Combine(_folder, "shot.png"), "--data-dir", _folder);

        Assert.True(unwritable.ExitCode == 1, $"exit {unwritable.ExitCode}\n{unwritable.Output}\n{unwritable.Error}");
        Assert.Contains("The screenshot could not be written to /proc/velmora/shot.png", unwritable.Error);
        Assert.True(linked.ExitCode == 0, linked.Error);
        Assert.Equal("keep", File.ReadAllText(victim));
        // A null link target means an ordinary file now stands where the link was.
        Assert.Null(new FileInfo(Path.Combine(_folder, "shot.png")).LinkTarget);
        Assert.Equal(540, ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_folder, "shot.png"))).Width);
    }

    [WindowFact]
    public void The_window_size_option_sets_the_size_of_the_captured_frame()
    {
        var shot = Path.Combine(_folder, "wide.png");
        var run = AppProcess.Run(Environment(), "--frames", "3", "--window", "800x450", "--screenshot", shot, "--data-dir", _folder);

        Assert.True(run.ExitCode == 0, run.Error);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((800, 450), (image.Width, image.Height));
    }

    [WindowFact]
    public void A_stop_signal_shuts_the_running_window_down_in_order()
    {
        var data = Path.Combine(_folder, "data");
        var run = AppProcess.Run(Environment(), (process, line) =>
        {
            // No frame limit is given, so the signal is what ends this run; waiting for the first
            // frame makes sure the window is already up.
            if (line.Contains("First frame shown")) StopSignal.Send(process.Id);
        }, "--data-dir", data);

        // Status 0 shows the game handled the signal; a process killed by SIGTERM reports 143 (128
        // + 15).
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Error}");
        Assert.Contains("Stopping after", File.ReadAllText(Path.Combine(data, "velmora.log")));
        // The settings file in this new folder shows that the shutdown got as far as saving.
        Assert.True(File.Exists(Path.Combine(data, "settings.json")), "the settings were not written");
    }

    [WindowFact]
    public void Without_a_sound_card_the_sound_library_stays_quiet_and_the_game_says_so_at_most_once()
    {
        // No ALSA configuration of the test run's and no ~/.asoundrc: the machine's own sound setup, usually none here.
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        // Inside this class the name means the private method below, not System.Environment.
        var environment = Environment();
        (environment["HOME"], environment["ALSA_CONFIG_PATH"]) = (home, null);
        var run = AppProcess.Run(environment, "--frames", "3", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.DoesNotContain("ALSA lib", run.Error);
        // A machine with working sound prints no such line, so zero passes as well as one.
        Assert.True(run.Error.Split('\n').Count(l => l.Contains("audio device")) <= 1, run.Error);
    }

    /// <summary>
    /// A plain Fact, since it needs no window; the empty DISPLAY replaces whatever the test run has
    /// set.
    /// </summary>
    [Fact]
    public void Without_a_display_the_window_refuses_with_one_clear_message()
    {
        var run = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = "" }, "--frames", "1", "--data-dir", _folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no display: set DISPLAY or use --headless", run.Error);
    }

    private Dictionary<string, string?> Environment() => new() { ["DISPLAY"] = _display.Name };

    private static int DistinctColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        // Reads each four-byte pixel as one integer, alpha included, and stops at 16 colours:
        // callers need only know whether there is more than one, so the result is capped there.
        for (var i = 0; i < rgba.Length && seen.Count < 16; i += 4) seen.Add(BitConverter.ToInt32(rgba, i));
        return seen.Count;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
