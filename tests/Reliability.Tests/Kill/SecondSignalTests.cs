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
    private const int SetPipeSize = 1031;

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
            SetPipeBytes(((PipeStream)game.StandardOutput.BaseStream).SafePipeHandle, SetPipeSize, 4096);
            Waiting.Until(() => StuckWritingToPipe(game.Id), game, printed);

            Signals.Send(game.Id, row.Signal);
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(1)), "the game ended on the first signal, so it was not stuck");
            Signals.Send(game.Id, row.Signal);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"the second signal did not end the game:\n{Waiting.Text(printed)}");
        });
    }

    private static bool StuckWritingToPipe(int pid)
    {
        try { return File.ReadAllText($"/proc/{pid}/wchan").Contains("pipe_write", StringComparison.Ordinal); }
        catch (IOException) { return false; }
    }

    [DllImport("libc", EntryPoint = "fcntl")]
    private static extern int SetPipeBytes(SafePipeHandle pipe, int command, int bytes);
}
