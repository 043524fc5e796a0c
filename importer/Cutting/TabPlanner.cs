namespace ORVO.Velmora.Importer.Cutting;

/// <summary>
/// One knob on every edge two cells share: near the edge's middle, into a side chosen by the seed, small enough to
/// stay inside the neighbour (at most 20 % of the shared edge and of the neighbour's depth, so it reaches at most 43 %).
/// </summary>
internal static class TabPlanner
{
    private const double RadiusShare = 0.2;
    private const double MinRadius = 3;

    public static List<Tab> Plan(List<Cell> cells, List<(int First, int Count)> rows, SplitMix random)
    {
        var tabs = new List<Tab>();
        for (int row = 0; row < rows.Count; row++)
        {
            var (first, count) = rows[row];
            for (int i = first; i + 1 < first + count; i++)
                Add(tabs, random, i, i + 1, cells, vertical: true, cells[i].Right, cells[i].Top, cells[i].Bottom);
            if (row + 1 == rows.Count) continue;
            var (below, belowCount) = rows[row + 1];
            for (int upper = first; upper < first + count; upper++)
            for (int lower = below; lower < below + belowCount; lower++)
            {
                int from = Math.Max(cells[upper].Left, cells[lower].Left), to = Math.Min(cells[upper].Right, cells[lower].Right);
                if (to > from) Add(tabs, random, upper, lower, cells, vertical: false, cells[upper].Bottom, from, to);
            }
        }
        return tabs;
    }

    // An edge at `at` (x for a vertical edge, y for a horizontal one) running from `from` to `to` between cells a (left or above) and b.
    private static void Add(List<Tab> tabs, SplitMix random, int a, int b, List<Cell> cells, bool vertical, int at, int from, int to)
    {
        var intoB = random.NextBool();
        var (owner, receiver) = intoB ? (a, b) : (b, a);
        var depth = vertical ? cells[receiver].Width : cells[receiver].Height;
        var radius = RadiusShare * Math.Min(to - from, depth);
        var middle = (from + to) / 2.0 + (to - from) * random.Between(-0.1, 0.1);
        if (radius < MinRadius) return;
        var sign = intoB ? 1 : -1;
        tabs.Add(vertical
            ? new Tab(owner, at, middle, sign, 0, radius)
            : new Tab(owner, middle, at, 0, sign, radius));
    }
}
