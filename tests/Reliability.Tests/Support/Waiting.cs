using System.Diagnostics;
using System.Text;

namespace Velmora.Reliability.Tests.Support;

/// <summary>Waits on a running game: for something to happen while it runs, or for a text in what it printed.</summary>
internal static class Waiting
{
    /// <summary>Polls the condition; fails with what the game printed if it ends first or a minute passes.</summary>
    public static void Until(Func<bool> condition, Process game, StringBuilder printed)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited) Assert.Fail($"the game ended:\n{Text(printed)}");
            if (waited.Elapsed > TimeSpan.FromMinutes(1)) Assert.Fail($"waited a minute:\n{Text(printed)}");
            Thread.Sleep(20);
        }
    }

    /// <summary>True once the game printed the text.</summary>
    public static bool Said(StringBuilder printed, string text) => Text(printed).Contains(text, StringComparison.Ordinal);

    /// <summary>What the game printed so far (it is still being appended to from other threads).</summary>
    public static string Text(StringBuilder printed)
    {
        lock (printed) return printed.ToString();
    }
}
