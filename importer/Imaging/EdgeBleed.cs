namespace ORVO.Velmora.Importer.Imaging;

/// <summary>
/// Gives fully transparent pixels next to the picture the colour of their visible neighbours, so a filtered
/// (scaled) texture shows no dark fringe at its edges. Opacity is left as it is.
/// </summary>
public static class EdgeBleed
{
    /// <summary>How far (pixels) visible colours spread into the transparent surroundings.</summary>
    public const int Distance = 4;

    public static RgbaImage Apply(RgbaImage image)
    {
        var pixels = (byte[])image.Pixels.Clone();
        int width = image.Width, height = image.Height;
        var coloured = new bool[width * height];
        var ring = new List<int>();
        for (int i = 0; i < coloured.Length; i++)
            if (coloured[i] = pixels[i * 4 + 3] > 0) ring.Add(i);
        var queued = new bool[coloured.Length];
        // Grow one ring per pass, visiting only the neighbours of the last ring.
        for (int pass = 0; pass < Distance && ring.Count > 0; pass++)
        {
            var next = new List<int>();
            foreach (int index in ring)
                ForEachNeighbour(index, width, height, n =>
                {
                    if (coloured[n] || queued[n]) return;
                    queued[n] = true;
                    next.Add(n);
                });
            foreach (int index in next) Average(pixels, index, width, height, coloured);
            foreach (int index in next) coloured[index] = true;
            ring = next;
        }
        return image with { Pixels = pixels };
    }

    private static void Average(byte[] pixels, int index, int width, int height, bool[] coloured)
    {
        int r = 0, g = 0, b = 0, count = 0;
        ForEachNeighbour(index, width, height, n =>
        {
            if (!coloured[n]) return;
            r += pixels[n * 4]; g += pixels[n * 4 + 1]; b += pixels[n * 4 + 2];
            count++;
        });
        pixels[index * 4] = (byte)(r / count);
        pixels[index * 4 + 1] = (byte)(g / count);
        pixels[index * 4 + 2] = (byte)(b / count);
    }

    private static void ForEachNeighbour(int index, int width, int height, Action<int> visit)
    {
        int x = index % width, y = index / width;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            if (nx != x || ny != y) visit(ny * width + nx);
    }
}
