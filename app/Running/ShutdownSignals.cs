using System.Runtime.InteropServices;

namespace Velmora.App;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a request the main loop sees, so the game stops in order instead of being killed.
/// A second one ends the process at once: the main thread may be stuck where it never looks (a console nobody reads).
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public ShutdownSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>True once a stop signal arrived.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // Not cancelling lets the runtime's default handling end the process.
        context.Cancel = !_requested;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
