namespace Orvo.Engine.Desktop.Tests;

/// <summary>An Xvfb of the test class's own, even when DISPLAY is set: input driven from outside must not reach a real desktop.</summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly VirtualDisplay? _display = VirtualDisplay.XvfbPath is null ? null : new VirtualDisplay(useCurrent: false);

    /// <summary>The value for DISPLAY.</summary>
    public string Name => _display?.Name ?? throw new InvalidOperationException("Xvfb is not installed.");

    public void Dispose() => _display?.Dispose();
}
