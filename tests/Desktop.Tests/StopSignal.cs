using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>Asks a game process the test started to stop, as the end of a desktop session does: SIGTERM.</summary>
internal static partial class StopSignal
{
    private const int SigTerm = 15;

    [LibraryImport("libc.so.6", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    public static void Send(int pid) => Kill(pid, SigTerm);
}
