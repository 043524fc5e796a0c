namespace Orvo.Engine.Desktop.Tests;

/// <summary>A test that drives a real window from outside: skipped, saying why, without Xvfb or without xdotool.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (VirtualDisplay.XvfbPath is null) Skip = "Xvfb is not installed: the window cannot be driven from outside here (apt-get install xvfb).";
        else if (RunningGame.XdotoolPath is null) Skip = "xdotool is not installed: the window cannot be driven from outside here (apt-get install xdotool).";
    }
}
