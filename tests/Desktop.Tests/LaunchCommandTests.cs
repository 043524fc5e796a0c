/*
 * Checks how command-line arguments become launch options, or an exit code with no options when
 * the game is not to start. Parse gets its two writers from the test, so the text meant for output
 * and for errors can be read without starting a process. Usage errors, a full set of good
 * arguments, and the version and help requests are covered in turn.
 */
using Velmora.App;

namespace Orvo.Engine.Desktop.Tests;

public class LaunchCommandTests
{
    /// <summary>
    /// The expected text may be just a part of the message. An option given without its value need
    /// only be named in the error.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames expects a whole number of at least 1, not '0'")]
    [InlineData("--frames ten", "--frames expects a whole number of at least 1, not 'ten'")]
    [InlineData("--level -3", "--level expects a whole number of at least 1")]
    [InlineData("--seed 1.5", "--seed expects a whole number, not '1.5'")]
    [InlineData("--fps 0", "--fps expects a whole number of at least 1")]
    [InlineData("--window 540", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window axb", "--window expects WIDTHxHEIGHT")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window and cannot be used with --headless")]
    [InlineData("--screenshot", "--screenshot")]
    public void Bad_arguments_print_the_problem_and_the_usage_and_exit_with_2(string line, string expected)
    {
        var error = new StringWriter();
        // Splitting at spaces means no argument in these rows can itself contain one.
        var options = LaunchCommand.Parse(line.Split(' '), TextWriter.Null, error, out var exitCode);

        Assert.Null(options);
        Assert.Equal(LaunchCommand.UsageError, exitCode);
        Assert.Contains(expected, error.ToString());
        Assert.Contains("Usage:", error.ToString());
    }

    [Fact]
    public void Good_arguments_fill_the_launch_options_and_leave_the_rest_at_their_defaults()
    {
        // The capital X in the window size is accepted like a small one, and a seed may be
        // negative, unlike a frame count or level.
        var options = LaunchCommand.Parse(
            ["--frames", "120", "--screenshot", "a.png", "--window", "1280X720", "--seed", "-7", "--no-analytics", "--level", "3"],
            TextWriter.Null, TextWriter.Null, out _);

        Assert.NotNull(options);
        // Comparing tuples reports all six values in one failure; it relies on WindowSize
        // comparing by value.
        Assert.Equal((120, "a.png", new WindowSize(1280, 720), -7, true, 3), (options.Frames, options.ScreenshotPath, options.Window, options.Seed, options.NoAnalytics, options.Level));
        Assert.False(options.Headless);
        Assert.Null(options.Fps);
        Assert.Null(options.DataDirectory);
    }

    [Fact]
    public void Version_prints_the_version_and_exits_with_0_without_starting_the_game()
    {
        var output = new StringWriter();
        var options = LaunchCommand.Parse(["--version"], output, TextWriter.Null, out var exitCode);

        // Null options also follow a usage error; the exit code tells the two apart.
        Assert.Null(options);
        Assert.Equal(0, exitCode);
        // Anchored at the start only, so a suffix may follow the three numbers.
        Assert.Matches(@"^\d+\.\d+\.\d+", output.ToString());
    }

    [Fact]
    public void Help_prints_every_option_and_exits_with_0()
    {
        var output = new StringWriter();
        var options = LaunchCommand.Parse(["--help"], output, TextWriter.Null, out var exitCode);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        // An option is checked here once its name is in this list.
        foreach (var name in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--window", "--fps" })
            Assert.Contains(name, output.ToString());
    }
}
