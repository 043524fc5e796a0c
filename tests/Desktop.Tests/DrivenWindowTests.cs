using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>The running game driven as a player drives it: X events from outside the process, state read from what it prints.</summary>
public sealed class DrivenWindowTests : IClassFixture<PrivateDisplay>, IDisposable
{
    private readonly PrivateDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-driven-").FullName;

    public DrivenWindowTests(PrivateDisplay display) => _display = display;

    [DrivenWindowFact]
    public void A_held_press_and_clicks_quicker_than_a_frame_press_start_restart_and_quit()
    {
        using var game = Start();
        game.HeldClick(game.Button("Start"));
        game.WaitFor("play started");

        var paused = game.Mark;
        game.Key("Escape");
        game.WaitFor("paused", paused);
        game.QuickClick(game.Button("Restart", paused));
        // The level loads again and shows its intro.
        game.QuickClick(game.Button("Start", paused));
        game.WaitFor("play started", paused);

        var quitting = game.Mark;
        game.Key("p");
        game.QuickClick(game.Button("Quit", quitting));
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Quit requested", game.Output);
    }

    [DrivenWindowFact]
    public void Keys_start_steer_pause_resume_and_release_every_piece_to_the_end_of_the_level()
    {
        using var game = Start();
        game.Button("Start");
        game.Key("space");
        game.WaitFor("play started");
        game.Hold("Right", 300);

        var paused = game.Mark;
        game.Key("Escape");
        game.WaitFor("paused", paused);
        // Resume is the pause panel's main action: Enter presses it, and the same key does not also release a piece.
        game.Key("Return");
        game.WaitFor("resumed", paused);

        ReleaseUntilTheEnd(game, steer: "Left");
        Assert.Equal(3, Landings(game.Output));
    }

    [DrivenWindowFact]
    public void The_share_dialog_takes_its_clicks_so_none_reaches_the_end_panel_under_it()
    {
        using var game = Start();
        game.Button("Start");
        game.Key("space");
        game.WaitFor("play started");
        var ended = game.Mark;
        ReleaseUntilTheEnd(game, steer: null);
        var panel = Positions(game.WaitFor("Share at (", ended));
        Thread.Sleep(400);

        foreach (var (choice, outcome) in new[] { ("Copy text and link", "Shared (clipboard)"), ("Cancel", "NotShared") })
        {
            var opened = game.Mark;
            game.QuickClick(panel["Share"]);
            var dialogButton = Positions(game.WaitFor("Share dialog opened", opened))[choice];
            // Pressed where the dialog's button lies over the end panel button nearest to it, and held past the
            // dialog's closing.
            var under = panel.Values.MinBy(p => Math.Abs(p.Y - dialogButton.Y));
            game.HeldClick((under.X, dialogButton.Y), milliseconds: 300);
            game.WaitFor($"Share dialog closed: {outcome}", opened);
            Thread.Sleep(500);
            Assert.False(game.Since(opened).Contains("was destroyed"), $"a click on {choice} also left the level:\n{game.Since(opened)}");
        }
    }

    [DrivenWindowFact]
    public void Resized_to_narrow_and_wide_the_board_and_desk_stay_wholly_on_screen()
    {
        using var game = Start();
        foreach (var (width, height) in new[] { (444, 960), (1920, 1080) })
        {
            var resized = game.Mark;
            game.Xdo("windowsize", game.Window, $"{width}", $"{height}");
            var fitted = game.WaitFor($"View fitted to {width}x{height}", resized);
            var span = Regex.Match(fitted, @"span \((-?\d+), (-?\d+)\)-\((-?\d+), (-?\d+)\)").Groups;
            var (x0, y0, x1, y1) = (Number(span[1]), Number(span[2]), Number(span[3]), Number(span[4]));
            Assert.True(x0 >= 0 && y0 >= 0 && x1 <= width && y1 <= height, $"{fitted}");
            Assert.True(width < height ? x1 - x0 > width * 0.8 : y1 - y0 > height * 0.7, $"the board is small on screen: {fitted}");
        }
    }

    [DrivenWindowFact]
    public void In_a_wide_window_the_level_select_shows_the_other_chapters_nowhere_beside_its_scroll_view()
    {
        var shot = Path.Combine(_folder, "levels.png");
        using var game = new RunningGame(_display.Name, Path.Combine(_folder, "data"), "--window", "1920x1080", "--fps", "30", "--screenshot", shot);
        game.QuickClick(game.Button("Levels"));
        game.WaitFor("Tab 2 at (");
        // Stopped a while after the level select shows, not at a frame count a loaded machine takes too long to reach.
        Thread.Sleep(2000);
        game.Stop();
        Assert.Equal(0, game.WaitForExit());

        // The scroll view is 1000 canvas units wide, centred: 562 of the 1920 pixels. The next chapter's
        // cards (white) lie right of it, inside the content but outside the view. The backdrop's clouds are off-white.
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var white = 0;
        for (var x = 1300; x < 1900; x += 4)
            for (var y = 300; y < 800; y += 4)
            {
                var i = (y * image.Width + x) * 4;
                if (image.Data[i] > 240 && image.Data[i + 1] > 240 && image.Data[i + 2] > 240) white++;
            }
        Assert.Equal(0, white);
    }

    private RunningGame Start() => new(_display.Name, Path.Combine(_folder, Guid.NewGuid().ToString("N")));

    /// <summary>Releases piece after piece with Space, steering a little before each, until the level ends.</summary>
    /// <remarks>Presses while the crane fetches the next piece do nothing, so it keeps pressing, on a busy machine for longer.</remarks>
    private static void ReleaseUntilTheEnd(RunningGame game, string? steer)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60) && !game.Output.Contains("ended with"))
        {
            if (steer is not null) game.Hold(steer, 150);
            game.Key("space");
            Thread.Sleep(900);
        }
        game.WaitFor("ended with");
    }

    // Each landing logs its score as a bare number from the crane manager.
    private static int Landings(string output) => Regex.Matches(output, @"^INFO: [0-9.]+ \[CraneManager", RegexOptions.Multiline).Count;

    /// <summary>The "NAME at (x, y)" entries of a printed line.</summary>
    private static Dictionary<string, (int X, int Y)> Positions(string line) =>
        Regex.Matches(line, @"(?:: |, )([^,:]+?) at \((-?\d+), (-?\d+)\)")
            .ToDictionary(m => m.Groups[1].Value, m => (Number(m.Groups[2]), Number(m.Groups[3])));

    private static int Number(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
