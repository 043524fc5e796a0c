namespace Orvo.Engine.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, when there is no display and no Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available) Skip = "Xvfb is not installed and DISPLAY is not set: the window cannot be tested here (apt-get install xvfb).";
    }
}
