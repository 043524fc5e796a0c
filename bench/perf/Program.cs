using BenchmarkDotNet.Running;
using Velmora.Bench;

// "macro" plays the shipped levels and prints whole-game figures, "budgets" prints one line per performance budget;
// both run again as a child confined to one core unless --all-cores is given. Anything else goes to the micro
// benchmark switcher (e.g. `-- --filter *` for all of them, `-- --filter *Event*` for one class).
if (args.Length > 0 && args[0] is "macro" or "budgets")
{
    if (OneCoreProcess.Core is null && !args.Contains("--all-cores") && OneCoreProcess.Rerun(args) is { } code) return code;
    return args[0] == "macro" ? MacroRun.Run(args[1..]) : BudgetRun.Run(args[1..]);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
