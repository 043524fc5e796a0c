using System.Globalization;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>
/// What each added inert object (cube and box collider) costs per frame at 10x, 100x and 1,000x the level, and whether
/// that cost stays within 1.5x between the multiples.
/// </summary>
/// <remarks>
/// An added object costs far less than a frame's own noise, so each multiple is played in pairs beside the level
/// alone (one right after the other, taking turns at going first), in the process's CPU time, and each pair gives a
/// difference; the cost is the median difference over the objects added, with its 95 % interval. Two multiples are
/// compared at a floor: the coarser resolution of the two, and no less than <see cref="FloorNs"/>; a cost below it
/// counts as the floor, since nothing smaller can be told apart there. So the spread fails once a multiple costs
/// resolvably more per object than another, above the floor.
/// </remarks>
public static class ScaleBudget
{
    // The small multiples resolve a cost per object worst and cost least to play, so they get more pairs per round.
    private static readonly (int Multiple, int PairsPerRound)[] Multiples = [(10, 3), (100, 2), (1000, 1)];
    private const int Rounds = 25;
    private const double AllowedSpread = 1.5;
    // A thousandth of the x1000 limit. Below it the level's own frame noise and the machine's load decide: with the
    // added objects out of view and at rest in the broad phase, the costs seen were 0.006 to 0.075 ns and moved with
    // the load, x100 once costing 1.9x x1000 with both intervals apart. Every multiple resolves this floor (x10's
    // resolution was 0.03 to 0.04 ns).
    private const double FloorNs = 0.1;
    private const string CpuUnit = "ns of CPU time per object per frame";

    public static IEnumerable<BudgetLine> Lines(EngineHost host, string level)
    {
        var differences = Multiples.ToDictionary(m => m.Multiple, _ => new List<double>());
        var added = new Dictionary<int, int>();
        var turn = 0;
        for (var round = 0; round < Rounds; round++)
            foreach (var (multiple, pairs) in Multiples)
                for (var pair = 0; pair < pairs; pair++)
                {
                    var aloneFirst = turn++ % 2 == 0;
                    var alone = aloneFirst ? MacroRun.PlayScaled(host, level, 1, null) : default;
                    var scaled = MacroRun.PlayScaled(host, level, multiple, null);
                    if (!aloneFirst) alone = MacroRun.PlayScaled(host, level, 1, null);
                    differences[multiple].Add(scaled.CpuMicrosecondsPerFrame - alone.CpuMicrosecondsPerFrame);
                    added[multiple] = scaled.Objects - alone.Objects;
                }
        var costs = Multiples.Select(m => AddedObjectCost.Of(m.Multiple, added[m.Multiple], differences[m.Multiple])).ToList();
        Console.WriteLine($"scaling {level}, cost per added object and frame (CPU time, median of pairs of plays beside the level alone, 95 % interval): " +
                          string.Join(", ", costs.Select(c => Invariant($"x{c.Multiple} ({c.Added:#,0} added, {c.Pairs} pairs) {c.Ns:0.####} ns ({c.LowNs:0.####} to {c.HighNs:0.####})"))));

        var (dearer, cheaper, floor) = costs.SelectMany(a => costs.Where(b => b.Multiple > a.Multiple), Compared).MaxBy(p => p.Dearer.Ns / p.Cheaper.Ns);
        if (floor > 0)
            Console.WriteLine(Invariant($"scaling: x{dearer.Multiple} against x{cheaper.Multiple} at a floor of {floor:0.####} ns (the larger of {FloorNs} ns and the coarser resolution of the two): a cost below it counts as the floor"));
        yield return new BudgetLine($"scale-cost-per-added-object-spread(x{dearer.Multiple} against x{cheaper.Multiple})", dearer.Ns, cheaper.Ns,
            CpuUnit, "cheaper multiple", AllowedSpread, AtLeast: false);
        var largest = costs[^1];
        yield return BudgetLine.AtMost($"scale-cost-per-added-object-x{largest.Multiple}", Math.Max(largest.Ns, largest.ResolutionNs), 100, CpuUnit);
    }

    // The two costs at the pair's floor, dearer first; the floor is returned where a cost was raised to it (else 0).
    private static ((int Multiple, double Ns) Dearer, (int Multiple, double Ns) Cheaper, double Floor) Compared(AddedObjectCost a, AddedObjectCost b)
    {
        var floor = Math.Max(FloorNs, Math.Max(a.ResolutionNs, b.ResolutionNs));
        var x = (a.Multiple, Ns: Math.Max(a.Ns, floor));
        var y = (b.Multiple, Ns: Math.Max(b.Ns, floor));
        var used = a.Ns < floor || b.Ns < floor ? floor : 0;
        return x.Ns > y.Ns ? (x, y, used) : (y, x, used);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
