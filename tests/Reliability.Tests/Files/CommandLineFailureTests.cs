using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Files;

/// <summary>Command lines that cannot be carried out end at once with their problem and exit 2, never a run that ignores them or never ends.</summary>
public class CommandLineFailureTests
{
    [Fact]
    public void A_command_line_that_cannot_be_carried_out_is_a_usage_error()
    {
        var count = LevelListFile.Read(RealContent.Root).Levels.Count;
        (string Line, string Expected)[] rows =
        [
            ($"--headless --level {count + 1}", $"--level {count + 1}: there are only {count} levels"),
            ("--headless --levels 2", "--levels in a headless run needs --autoplay"),
            ("--window 16384x16384", "--window expects WIDTHxHEIGHT with sides from 64 to 7680"),
            ("--window 7680x7680", "at most 7680x4320 pixels in all"),
        ];
        CaseTable.RunAll(rows, r => r.Line, row =>
        {
            using var data = new TempFolder();

            var run = Executable.Run([.. row.Line.Split(' '), "--data-dir", data.Path]);

            Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}\n{run.Output}");
            Assert.Contains(row.Expected, run.Output);
        });
    }
}
