using System.Collections.Concurrent;

namespace Velmora.Reliability.Tests.Support;

/// <summary>Runs the rows of a table of executable runs all at once, so the table takes as long as its slowest row.</summary>
internal static class CaseTable
{
    /// <summary>Checks every row on its own thread; fails naming each row that failed and why.</summary>
    public static void RunAll<T>(IEnumerable<T> rows, Func<T, string> name, Action<T> check)
    {
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(rows, new ParallelOptions { MaxDegreeOfParallelism = 8 }, row =>
        {
            try { check(row); }
            catch (Exception ex) { failures.Add($"{name(row)}: {ex.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }
}
