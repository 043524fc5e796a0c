namespace Velmora.Bench;

/// <summary>
/// Measures every performance budget beside its anchor in one run and prints one line per budget. The window budgets
/// come from the window benchmark, started under the display given with <c>--display</c> (none: they are skipped).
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
        Print(EventBudget.Lines());
        Print(SettingsBudget.Lines());
        Print(HeadlessBudgets.Lines());
        Print(EndScreenBudget.Lines());
        var display = Array.IndexOf(args, "--display") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        var windowFailed = display is null ? false : WindowBudgets.Run(display);
        if (display is null) Console.WriteLine("window budgets skipped: no --display given");
        var failed = lines.Count(l => !l.Passes);
        Console.WriteLine($"{lines.Count - failed} of {lines.Count} headless budget(s) pass{(windowFailed ? "; the window part failed" : "")}");
        return failed == 0 && !windowFailed ? 0 : 1;
    }
}
