namespace Orvo.Framework.Timers;

/// <summary>Cuts elapsed time down to whole steps.</summary>
public static class TimeSnapper
{
    /// <summary>Snaps the elapsed time down to a multiple of the step; true (and the previous step updated) when it is a new step.</summary>
    public static bool SnapTime(float elapsedTime, float snap, ref float prevSnappedTime)
    {
        // The remainder keeps the sign of the elapsed time, as the C library's floating remainder does.
        var snapped = elapsedTime - elapsedTime % snap;
        if (!(MathF.Abs(snapped - prevSnappedTime) > float.Epsilon)) return false;
        prevSnappedTime = snapped;
        return true;
    }
}
