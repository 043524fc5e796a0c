namespace Velmora.Bench.Window;

/// <summary>How far the bare loop's picture is from the engine's: the mean error per channel and the share of pixels clearly off.</summary>
public readonly record struct PictureMatch(double MeanError, double OffShare)
{
    // A pixel is off when a channel differs by more than this (of 255); the picture matches when few are and the mean is small.
    private const int OffBy = 24;
    public const double MaxMeanError = 2.0, MaxOffShare = 0.01;

    public bool Matches => MeanError <= MaxMeanError && OffShare <= MaxOffShare;

    /// <summary>Compares two top-down RGBA pictures of the same size, colour channels only.</summary>
    public static PictureMatch Of(ReadOnlySpan<byte> engine, ReadOnlySpan<byte> bare)
    {
        if (engine.Length != bare.Length) return new PictureMatch(255, 1);
        long sum = 0;
        var off = 0;
        for (var i = 0; i < engine.Length; i += 4)
        {
            int r = Math.Abs(engine[i] - bare[i]), g = Math.Abs(engine[i + 1] - bare[i + 1]), b = Math.Abs(engine[i + 2] - bare[i + 2]);
            sum += r + g + b;
            if (Math.Max(r, Math.Max(g, b)) > OffBy) off++;
        }
        var pixels = engine.Length / 4;
        return new PictureMatch(sum / (3.0 * pixels), off / (double)pixels);
    }

    public override string ToString() =>
        $"mean error {MeanError:0.00} of 255 per channel (at most {MaxMeanError}), {OffShare:P2} of pixels off by more than {OffBy} (at most {MaxOffShare:P0})";
}
