/*
 * Calls the C library's kill with a process id and signal number, and turns a non-zero return into
 * an exception carrying the errno that SetLastError saved.
 */
using System.Runtime.InteropServices;

namespace Velmora.Reliability.Tests.Support;

/// <summary>Sends POSIX signals to a child process.</summary>
internal static class Signals
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(int processId, int signal)
    {
        if (kill(processId, signal) != 0) throw new InvalidOperationException($"kill({processId}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
