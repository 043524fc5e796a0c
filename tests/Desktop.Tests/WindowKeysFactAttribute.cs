namespace Orvo.Engine.Desktop.Tests;

/// <summary>A test that types into a real window with xdotool: skipped, saying why, when there is no display or no xdotool.</summary>
public sealed class WindowKeysFactAttribute : FactAttribute
{
    public WindowKeysFactAttribute()
    {
        if (!VirtualDisplay.Available) Skip = "Xvfb is not installed and DISPLAY is not set: the window cannot be tested here (apt-get install xvfb).";
        else if (WindowKeys.XdotoolPath is null) Skip = "xdotool is not installed: keys cannot be typed into the window here (apt-get install xdotool).";
    }
}
