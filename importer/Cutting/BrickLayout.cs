namespace ORVO.Velmora.Importer.Cutting;

/// <summary>
/// Rows of cells, each row with its own column edges, like courses of bricks. Rows and columns per row are kept at
/// most 7 and edges move at most 8 % of a cell from even spacing, so every cell is more than 1/8 of the picture's
/// longer side along it.
/// </summary>
internal static class BrickLayout
{
    private const int MaxAlong = 7;
    private const double Jitter = 0.08;

    /// <summary>The cells row by row, left to right; their rows as (first cell, cell count).</summary>
    public static (List<Cell> Cells, List<(int First, int Count)> Rows) Make(int width, int height, int pieces, SplitMix random)
    {
        var rows = Math.Clamp((int)Math.Round(Math.Sqrt(pieces * (double)height / width)), (pieces + MaxAlong - 1) / MaxAlong, Math.Min(pieces, MaxAlong));
        var perRow = Enumerable.Repeat(pieces / rows, rows).ToArray();
        foreach (var row in Pick(rows, pieces % rows, random)) perRow[row]++;
        var rowEdges = Edges(height, rows, random);
        var cells = new List<Cell>();
        var spans = new List<(int, int)>();
        for (int row = 0; row < rows; row++)
        {
            var columnEdges = Edges(width, perRow[row], random);
            spans.Add((cells.Count, perRow[row]));
            for (int column = 0; column < perRow[row]; column++)
                cells.Add(new Cell(columnEdges[column], rowEdges[row], columnEdges[column + 1], rowEdges[row + 1]));
        }
        return (cells, spans);
    }

    private static int[] Edges(int length, int parts, SplitMix random)
    {
        var edges = new int[parts + 1];
        edges[parts] = length;
        for (int i = 1; i < parts; i++)
            edges[i] = (int)Math.Round(length * (i + random.Between(-Jitter, Jitter)) / parts);
        return edges;
    }

    // Which rows get one cell more: a seeded choice, so the longer rows are not always the top ones.
    private static IEnumerable<int> Pick(int count, int chosen, SplitMix random)
    {
        var order = Enumerable.Range(0, count).ToList();
        for (int i = order.Count - 1; i > 0; i--)
        {
            var j = (int)(random.NextUInt64() % (ulong)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order.Take(chosen);
    }
}
