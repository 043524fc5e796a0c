namespace Velmora.Bench;

/// <summary>
/// Measures every performance budget beside its anchor in one run and prints one line per budget. The window budgets
/// come from the window benchmark, started under the display given with <c>--display</c> (none: they are skipped).
/// <c>--only events|settings|play|scale|end-screen|window</c> runs one group of them, to repeat it quickly.
/// </summary>
public static class BudgetRun
{
    public static int Run(string[] args)
    {
        Console.WriteLine(Machine.Describe(OneCoreProcess.Core ?? -1));
        var lines = new List<BudgetLine>();
        void Print(IEnumerable<BudgetLine> budgets)
        {
            foreach (var line in budgets)
            {
                lines.Add(line);
                Console.WriteLine(line);
            }
        }
        var only = ValueAfter(args, "--only");
        bool Runs(string group) => only is null || only == group;
        if (Runs("events")) Print(EventBudget.Lines());
        if (Runs("settings")) Print(SettingsBudget.Lines());
        if (Runs("play") || Runs("scale")) Print(HeadlessBudgets.Lines(Runs("play"), Runs("scale")));
        if (Runs("end-screen")) Print(EndScreenBudget.Lines());
        var display = Runs("window") ? ValueAfter(args, "--display") : null;
        var windowFailed = display is null ? false : WindowBudgets.Run(display);
        if (display is null) Console.WriteLine($"window budgets skipped: {(Runs("window") ? "no --display given" : "--only given")}");
        var failed = lines.Count(l => !l.Passes);
        Console.WriteLine($"{lines.Count - failed} of {lines.Count} headless budget(s) pass{(windowFailed ? "; the window part failed" : "")}");
        return failed == 0 && !windowFailed ? 0 : 1;
    }

    private static string? ValueAfter(string[] args, string option) =>
        Array.IndexOf(args, option) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
