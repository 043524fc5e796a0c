namespace ORVO.Velmora.Importer.Cutting;

/// <summary>
/// A puzzle knob: a round head on a neck, growing from the edge point (X, Y) into the neighbouring cell along the
/// unit normal (NX, NY); its pixels belong to <see cref="Owner"/>.
/// </summary>
internal readonly record struct Tab(int Owner, double X, double Y, double NX, double NY, double Radius)
{
    private const double HeadDepth = 1.15;
    private const double NeckHalfWidth = 0.6;

    /// <summary>How deep into the neighbour the knob reaches, in radii.</summary>
    public const double Reach = HeadDepth + 1;

    public bool Contains(double px, double py)
    {
        double dx = px - X, dy = py - Y;
        double depth = dx * NX + dy * NY, along = dy * NX - dx * NY;
        if (depth < 0) return false;
        if (depth <= HeadDepth * Radius && Math.Abs(along) <= NeckHalfWidth * Radius) return true;
        double fromHead = depth - HeadDepth * Radius;
        return along * along + fromHead * fromHead <= Radius * Radius;
    }

    /// <summary>The pixels the knob may touch: left, top, right, bottom (exclusive), unclipped.</summary>
    public (int Left, int Top, int Right, int Bottom) Box()
    {
        double reach = Reach * Radius;
        double x2 = X + NX * reach, y2 = Y + NY * reach;
        return ((int)Math.Floor(Math.Min(X, x2) - Radius), (int)Math.Floor(Math.Min(Y, y2) - Radius),
            (int)Math.Ceiling(Math.Max(X, x2) + Radius) + 1, (int)Math.Ceiling(Math.Max(Y, y2) + Radius) + 1);
    }
}
