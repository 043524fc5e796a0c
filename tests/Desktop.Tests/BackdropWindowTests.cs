using StbImageSharp;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>The level select's tiled backdrop as the window draws it.</summary>
public sealed class BackdropWindowTests : IClassFixture<PrivateDisplay>, IDisposable
{
    // The backdrop camera's clear colour: only a gap between or beside the tiles shows it.
    private static readonly byte[] ClearColour = [0x8F, 0xCB, 0xEA];

    private readonly PrivateDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-backdrop-").FullName;

    public BackdropWindowTests(PrivateDisplay display) => _display = display;

    [DrivenWindowFact]
    public void The_level_select_backdrop_leaves_no_gap_in_a_tall_window() => AssertNoGap("540x960", null);

    [DrivenWindowFact]
    public void The_level_select_backdrop_leaves_no_gap_after_the_window_is_resized_wide() => AssertNoGap("540x960", "1920x1080");

    private void AssertNoGap(string size, string? resizedTo)
    {
        var shot = Path.Combine(_folder, "levels.png");
        using (var game = new RunningGame(_display.Name, Path.Combine(_folder, "data"), "--window", size, "--fps", "30", "--screenshot", shot))
        {
            game.QuickClick(game.Button("Levels"));
            game.WaitFor("Tab 2 at (");
            if (resizedTo is not null) game.Xdo(["windowsize", "--sync", game.Window, .. resizedTo.Split('x')]);
            // Time for the clouds to come in and for the game to see the new size; the frame drawn at the stop is kept.
            Thread.Sleep(2000);
            game.Stop();
            Assert.Equal(0, game.WaitForExit());
        }

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(resizedTo ?? size, $"{image.Width}x{image.Height}");
        var gaps = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
            if (Near(image.Data[i], ClearColour[0]) && Near(image.Data[i + 1], ClearColour[1]) && Near(image.Data[i + 2], ClearColour[2])) gaps++;
        Assert.Equal(0, gaps);
    }

    private static bool Near(byte a, byte b) => Math.Abs(a - b) <= 1;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
