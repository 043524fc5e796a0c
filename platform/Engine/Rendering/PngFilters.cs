using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Orvo.Engine;

/// <summary>Undoes the five PNG row filters in place, for whole-byte texels (the reconstructed row above given, empty for the first row).</summary>
internal static class PngFilters
{
    private const int None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    /// <summary>False for a filter type PNG does not define.</summary>
    public static bool Reverse(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int texelBytes)
    {
        switch (filter)
        {
            case None: return true;
            case Sub: ReverseSub(row, texelBytes); return true;
            case Up: if (!above.IsEmpty) ReverseUp(row, above); return true;
            case Average: ReverseAverage(row, above, texelBytes); return true;
            case Paeth:
                if (above.IsEmpty) ReverseSub(row, texelBytes);
                else ReversePaeth(row, above, texelBytes);
                return true;
            default: return false;
        }
    }

    // Compiled fully optimised at first call: ahead-of-time images leave vector code out, and the first tier is slow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ReverseUp(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var i = 0;
        for (; i <= row.Length - Vector128<byte>.Count; i += Vector128<byte>.Count)
            (Vector128.Create(row[i..]) + Vector128.Create(above[i..])).CopyTo(row[i..]);
        for (; i < row.Length; i++) row[i] += above[i];
    }

    private static void ReverseSub(Span<byte> row, int texelBytes)
    {
        ref var x = ref row[0];
        for (var i = texelBytes; i < row.Length; i++) Unsafe.Add(ref x, i) += Unsafe.Add(ref x, i - texelBytes);
    }

    private static void ReverseAverage(Span<byte> row, ReadOnlySpan<byte> above, int texelBytes)
    {
        ref var x = ref row[0];
        if (above.IsEmpty)
        {
            for (var i = texelBytes; i < row.Length; i++) Unsafe.Add(ref x, i) += (byte)(Unsafe.Add(ref x, i - texelBytes) >> 1);
            return;
        }
        ref var b = ref Unsafe.AsRef(in above[0]);
        for (var i = 0; i < texelBytes; i++) Unsafe.Add(ref x, i) += (byte)(Unsafe.Add(ref b, i) >> 1);
        for (var i = texelBytes; i < row.Length; i++) Unsafe.Add(ref x, i) += (byte)((Unsafe.Add(ref x, i - texelBytes) + Unsafe.Add(ref b, i)) >> 1);
    }

    private static void ReversePaeth(Span<byte> row, ReadOnlySpan<byte> above, int texelBytes)
    {
        ref var x = ref row[0];
        ref var b = ref Unsafe.AsRef(in above[0]);
        // The first texel has nothing to its left: the predictor is the byte above.
        for (var i = 0; i < texelBytes; i++) Unsafe.Add(ref x, i) += Unsafe.Add(ref b, i);
        for (var i = texelBytes; i < row.Length; i++)
        {
            int left = Unsafe.Add(ref x, i - texelBytes), up = Unsafe.Add(ref b, i), corner = Unsafe.Add(ref b, i - texelBytes);
            int toLeft = Abs(up - corner), toUp = Abs(left - corner), toCorner = Abs(left + up - 2 * corner);
            var predicted = toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
            Unsafe.Add(ref x, i) += (byte)predicted;
        }
    }

    // Inline here: ahead-of-time code calls the runtime library's methods rather than inlining them.
    private static int Abs(int v) => (v ^ (v >> 31)) - (v >> 31);
}
