using Box = Orvo.Engine.Desktop.WindowPlacement.Box;

namespace Orvo.Engine.Desktop.Tests;

public class WindowPlacementTests
{
    private static readonly Box Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    [Theory]
    // remembered x, y, width, height -> placed x, y, width, height (two monitors side by side)
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]         // where it was
    [InlineData(1500, 50, 540, 960, 1380, 50, 540, 960)]       // hanging over the right edge of the left monitor: pulled in
    [InlineData(2500, 100, 540, 960, 2500, 64, 540, 960)]      // on the right monitor, bottom edge beyond it
    [InlineData(5000, 3000, 540, 960, 690, 60, 540, 960)]      // the monitor it was on is gone: centred on the first
    [InlineData(-300, -200, 2400, 1400, 0, 0, 1920, 1080)]     // larger than any monitor: shrunk to fit
    public void A_remembered_window_opens_wholly_on_a_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new Box(ex, ey, ew, eh), WindowPlacement.Fit(new Box(x, y, w, h), [Left, Right]));
}
