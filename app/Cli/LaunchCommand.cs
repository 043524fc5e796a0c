/*
 * Turns the arguments into LaunchOptions, or into an exit status when the game should not start.
 * One table of bindings drives both halves: Build registers each option with a fresh root command,
 * and after a clean parse each binding copies its value over. Rules about options that exclude or
 * need one another run as a validator on the root command, so their messages arrive in the same
 * error list as bad values.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velmora.App;

/// <summary>The executable's command line: one entry per option in <see cref="Options"/>.</summary>
public static class LaunchCommand
{
    /// <summary>Exit status for unknown options and bad values.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Kept in a static field because Apply looks a value up by the very Option object that Build
    /// registered. The names used in ValidateCombinations and in ReplayOptions.StartOptions must
    /// match entries here, or Has throws.
    /// </summary>
    private static readonly IOptionBinding[] Options =
    [
        OptionBinding.Flag("--headless", "Run without a window (the headless backend, same game).", (o, v) => o.Headless = v),
        OptionBinding.Number("--frames", "Exit after N frames.", 1, (o, v) => o.Frames = v),
        OptionBinding.Text("--screenshot", "Capture the last frame to PATH (PNG) before exiting.", "PATH", (o, v) => o.ScreenshotPath = v),
        OptionBinding.Text("--data-dir", "Folder for settings, logs and analytics.", "DIR", (o, v) => o.DataDirectory = v),
        OptionBinding.Number("--level", "Start at level number N.", 1, (o, v) => o.Level = v),
        OptionBinding.Flag("--reset-progress", "Forget stored progress and settings before starting.", (o, v) => o.ResetProgress = v),
        OptionBinding.Flag("--no-analytics", "Do not record analytics events.", (o, v) => o.NoAnalytics = v),
        OptionBinding.Number("--seed", "Seed of the game's random numbers.", int.MinValue, (o, v) => o.Seed = v),
        OptionBinding.Window("--window", "Window size WIDTHxHEIGHT (default 540x960).", (o, v) => o.Window = v),
        OptionBinding.Flag("--fullscreen", "Open the window full screen.", (o, v) => o.Fullscreen = v),
        OptionBinding.Number("--fps", "Cap the frame rate at N instead of waiting for vertical sync.", 1, (o, v) => o.Fps = v),
        .. AutoplayOptions.Bindings,
        .. ImportOptions.Bindings,
        .. ReplayOptions.Bindings,
    ];

    /// <summary>Parses the arguments. Returns the options to run with, or null with the exit status to leave with (help and version: 0; errors: 2).</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var root = Build();
        var result = root.Parse(args);
        exitCode = 0;
        // Tested before the action, since a failed parse carries an action too and would otherwise
        // leave with the library's own report and status.
        if (result.Errors.Count > 0)
        {
            foreach (var parseError in result.Errors) error.WriteLine($"velmora: {parseError.Message}");
            error.WriteLine();
            // Help is parsed on its own, apart from the faulty arguments, and sent to the error
            // writer so that standard output stays free of it. Its own status is dropped in favour
            // of UsageError.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            exitCode = UsageError;
            return null;
        }
        // --help and --version carry an action of their own: print and leave without starting the game.
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        // Options that were not given keep their initial values, so null in a nullable property
        // means "not asked for". The arguments are copied, which keeps them as they were if the
        // caller's list changes.
        var options = new LaunchOptions { Arguments = [.. args] };
        foreach (var binding in Options) binding.Apply(result, options);
        return options;
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Velmora: steer the crane, drop the pieces, finish the picture.");
        foreach (var binding in Options) root.Options.Add(binding.Option);
        root.Validators.Add(ValidateCombinations);
        return root;
    }

    /// <summary>
    /// Each broken rule adds its own message, so one run can report several: --pieces 50 --name Cat
    /// without --import gives two.
    /// </summary>
    private static void ValidateCombinations(CommandResult result)
    {
        if (Has(result, "--headless") && Has(result, "--screenshot"))
            result.AddError("--screenshot needs the window and cannot be used with --headless.");
        if (Has(result, "--headless") && Has(result, "--fullscreen"))
            result.AddError("--fullscreen needs the window and cannot be used with --headless.");
        foreach (var option in new[] { "--pieces", "--name", "--difficulty" })
            if (Has(result, option) && !Has(result, "--import")) result.AddError($"{option} only goes with --import.");
        // With a window a player can finish the levels, so --levels 3 alone passes there and is
        // refused with --headless.
        if (Has(result, "--headless") && Has(result, "--levels") && !Has(result, "--autoplay"))
            result.AddError("--levels in a headless run needs --autoplay: nobody else would finish a level.");
        if (Has(result, "--shop") && !Has(result, "--autoplay"))
            result.AddError("--shop needs --autoplay: it is the autoplay that goes shopping.");
        if (Has(result, "--replay"))
            foreach (var option in ReplayOptions.StartOptions)
                if (Has(result, option)) result.AddError($"{option} cannot be used with --replay: a replay starts as it was recorded.");
    }

    /// <summary>
    /// True when the option was typed, not filled in by a default, and, for a flag, when its value
    /// is true: "--headless false --screenshot a.png" passes the rules above. An unregistered name
    /// makes First throw.
    /// </summary>
    private static bool Has(CommandResult result, string name)
    {
        var option = result.Command.Options.First(o => o.Name == name);
        var found = result.GetResult(option);
        return found is not null && !found.Implicit && (option is not Option<bool> flag || result.GetValue(flag));
    }
}
