/*
 * Runs the game with the parsed options, or returns the parser's exit code when there are none.
 */
using Velmora.App;

var options = LaunchCommand.Parse(args, Console.Out, Console.Error, out var exitCode);
return options is null ? exitCode : GameRunner.Run(options);
