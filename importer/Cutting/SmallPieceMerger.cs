namespace ORVO.Velmora.Importer.Cutting;

/// <summary>Joins pieces that are empty or too small into the neighbour they share the longest border with, then numbers the rest 0..n-1.</summary>
internal static class SmallPieceMerger
{
    public static PieceMap Merge(int[] labels, int width, int height, int count, double minLongerSide)
    {
        while (true)
        {
            var map = new PieceMap(width, height, labels, count);
            var small = Enumerable.Range(0, count).FirstOrDefault(i => Longer(map, i) < minLongerSide, -1);
            if (small < 0 || count == 1) return map;
            var into = MostTouching(labels, width, height, small);
            for (int i = 0; i < labels.Length; i++)
            {
                if (labels[i] == small) labels[i] = into;
                if (labels[i] > small) labels[i]--;
            }
            count--;
        }
    }

    private static int Longer(PieceMap map, int piece) => map.Bounds[piece] is { Width: > 0 } b ? Math.Max(b.Width, b.Height) : 0;

    // An empty or isolated piece has no neighbour; it then joins piece 0 (or 1, when it is piece 0), so the count still falls.
    private static int MostTouching(int[] labels, int width, int height, int piece)
    {
        var touching = new Dictionary<int, int>();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            if (labels[y * width + x] != piece) continue;
            if (x + 1 < width) Count(touching, labels[y * width + x + 1], piece);
            if (x > 0) Count(touching, labels[y * width + x - 1], piece);
            if (y + 1 < height) Count(touching, labels[(y + 1) * width + x], piece);
            if (y > 0) Count(touching, labels[(y - 1) * width + x], piece);
        }
        if (touching.Count == 0) return piece == 0 ? 1 : 0;
        return touching.OrderByDescending(t => t.Value).ThenBy(t => t.Key).First().Key;
    }

    private static void Count(Dictionary<int, int> touching, int label, int piece)
    {
        if (label >= 0 && label != piece) touching[label] = touching.GetValueOrDefault(label) + 1;
    }
}
