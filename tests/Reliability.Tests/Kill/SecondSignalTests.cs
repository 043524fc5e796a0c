using System.IO.Pipes;
using Microsoft.Win32.SafeHandles;
using System.Runtime.InteropServices;
using System.Text;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>The first stop signal asks for an orderly stop; when the main thread cannot get to it, the second ends the game at once.</summary>
[Trait("Category", "Kill")]
public class SecondSignalTests
{
    private const int SetPipeSize = 1031, GetPipeSize = 1032, BytesWaiting = 0x541B;

    [Fact]
    public void A_second_signal_ends_a_game_stuck_writing_to_a_console_nobody_reads()
    {
        (string Name, int Signal)[] rows = [("SIGTERM", Signals.Terminate), ("Ctrl+C", Signals.Interrupt)];
        CaseTable.RunAll(rows, r => r.Name, row =>
        {
            using var data = new TempFolder();
            var printed = new StringBuilder();
            using var game = Executable.Start(["--headless", "--autoplay", "sloppy", "--data-dir", data.Path], printed, readOutput: false);
            // A one-page pipe fills within the first level instead of after sixty-odd kilobytes.
            var pipe = ((PipeStream)game.StandardOutput.BaseStream).SafePipeHandle;
            Fcntl(pipe, SetPipeSize, 4096);
            Waiting.Until(() => Stuck(game.Id, pipe), game, printed);

            Signals.Send(game.Id, row.Signal);
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(1)), "the game ended on the first signal, so it was not stuck");
            Signals.Send(game.Id, row.Signal);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"the second signal did not end the game:\n{Waiting.Text(printed)}");
        });
    }

    // The kernel's wait channel tells a writer stuck on the pipe where it is shown; elsewhere the pipe must stay as
    // full as it gets (a write the last page cannot hold waits) for a second. Even an orderly stop writes console
    // lines, so a stuck game cannot get out on its own.
    private static bool Stuck(int pid, SafePipeHandle pipe)
    {
        var channel = File.Exists($"/proc/{pid}/wchan") ? File.ReadAllText($"/proc/{pid}/wchan") : "0";
        if (channel != "0") return channel.Contains("pipe_write", StringComparison.Ordinal);
        var before = BytesIn(pipe);
        Thread.Sleep(1000);
        return before > Fcntl(pipe, GetPipeSize, 0) - 512 && BytesIn(pipe) == before;
    }

    private static int BytesIn(SafePipeHandle pipe) => Ioctl(pipe, BytesWaiting, out var waiting) == 0 ? waiting : -1;

    [DllImport("libc", EntryPoint = "fcntl")]
    private static extern int Fcntl(SafePipeHandle pipe, int command, int argument);

    [DllImport("libc", EntryPoint = "ioctl")]
    private static extern int Ioctl(SafePipeHandle pipe, nint request, out int value);
}
