using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>What each added inert object (cube and box collider) costs per frame at 10x, 100x and 1,000x the level.</summary>
public static class ScaleBudget
{
    private static readonly int[] Multiples = [1, 10, 100, 1000];
    // Rounds of every multiple in turn, each multiple's cost its median over them, counted in the process's CPU time:
    // a burst of load on the shared core weighs on one round, not on the figure.
    private const int ScaleRounds = 9;
    private const string CpuUnit = "ns of CPU time per object per frame";

    public static IEnumerable<BudgetLine> Lines(EngineHost host, string level)
    {
        var rounds = Enumerable.Range(0, ScaleRounds).Select(_ => Multiples.Select(m => MacroRun.PlayScaled(host, level, m, null)).ToList()).ToList();
        var cost = Multiples.Select((m, i) => (Multiple: m, rounds[0][i].Objects, Us: Median(rounds.Select(r => r[i].CpuMicrosecondsPerFrame)))).ToList();
        Console.WriteLine($"scaling {level}, median over {ScaleRounds} rounds: " +
                          string.Join(", ", cost.Select(c => $"x{c.Multiple} {c.Objects} objects {c.Us:0.0} us CPU per frame")));
        var perAdded = cost.Skip(1).Select(c => (c.Multiple, Ns: (c.Us - cost[0].Us) * 1000.0 / (c.Objects - cost[0].Objects))).ToList();
        var unresolved = perAdded.Where(p => p.Ns <= 0).Select(p => $"x{p.Multiple}").ToList();
        if (unresolved.Count > 0)
            Console.WriteLine($"scaling: at {string.Join(", ", unresolved)} the frames cost no more than the level's own in the median, " +
                              "so no cost per object can be resolved there and the spread has no ratio");
        var dearest = perAdded.MaxBy(p => p.Ns);
        var cheapest = perAdded.MinBy(p => p.Ns);
        yield return new BudgetLine($"scale-cost-per-added-object-spread(x{dearest.Multiple} against x{cheapest.Multiple})", dearest.Ns, cheapest.Ns,
            CpuUnit, "cheapest multiple", 1.5, AtLeast: false);
        yield return BudgetLine.AtMost("scale-cost-per-added-object-x1000", perAdded[^1].Ns, 100, CpuUnit);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
