using BenchmarkDotNet.Running;
using Velmora.Bench;

// "macro" plays the shipped levels and prints whole-game figures; anything else goes to the micro benchmark switcher
// (e.g. `-- --filter *` for all of them, `-- --filter *Event*` for one class).
if (args.Length > 0 && args[0] == "macro") return MacroRun.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
