namespace Orvo.Engine.Desktop;

/// <summary>Where a window of a remembered size and place may open: wholly on a monitor, never off-screen.</summary>
public static class WindowPlacement
{
    /// <summary>A rectangle on the desktop in screen pixels (top-left corner, size).</summary>
    public readonly record struct Box(int X, int Y, int Width, int Height);

    /// <summary>
    /// The remembered box shrunk to fit and moved onto the monitor holding its centre, or centred on the first monitor
    /// when none does (a monitor that was unplugged, a changed layout).
    /// </summary>
    public static Box Fit(Box wanted, IReadOnlyList<Box> monitors)
    {
        if (monitors.Count == 0) return wanted;
        var centreX = wanted.X + wanted.Width / 2;
        var centreY = wanted.Y + wanted.Height / 2;
        var home = monitors.FirstOrDefault(m => centreX >= m.X && centreX < m.X + m.Width && centreY >= m.Y && centreY < m.Y + m.Height);
        var onMonitor = home != default;
        if (!onMonitor) home = monitors[0];
        var width = Math.Clamp(wanted.Width, 1, home.Width);
        var height = Math.Clamp(wanted.Height, 1, home.Height);
        var x = onMonitor ? Math.Clamp(wanted.X, home.X, home.X + home.Width - width) : home.X + (home.Width - width) / 2;
        var y = onMonitor ? Math.Clamp(wanted.Y, home.Y, home.Y + home.Height - height) : home.Y + (home.Height - height) / 2;
        return new Box(x, y, width, height);
    }
}
