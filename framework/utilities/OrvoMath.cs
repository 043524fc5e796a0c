namespace Orvo.Framework;

/// <summary>Cyclic arithmetic: remainders with a chosen sign and additions that wrap around a unit.</summary>
public static class OrvoMath
{
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static int PositiveMod(int dividend, int divisor) { var d = Math.Abs(divisor); return ((dividend % d) + d) % d; }
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static float PositiveMod(float dividend, float divisor) { var d = MathF.Abs(divisor); return ((dividend % d) + d) % d; }
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static long PositiveMod(long dividend, long divisor) { var d = Math.Abs(divisor); return ((dividend % d) + d) % d; }
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static double PositiveMod(double dividend, double divisor) { var d = Math.Abs(divisor); return ((dividend % d) + d) % d; }

    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static int NegativeMod(int dividend, int divisor) { var d = Math.Abs(divisor); return ((dividend % d) - d) % d; }
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static float NegativeMod(float dividend, float divisor) { var d = MathF.Abs(divisor); return ((dividend % d) - d) % d; }
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static long NegativeMod(long dividend, long divisor) { var d = Math.Abs(divisor); return ((dividend % d) - d) % d; }
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static double NegativeMod(double dividend, double divisor) { var d = Math.Abs(divisor); return ((dividend % d) - d) % d; }

    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static int AddCyclic(int number, int addition, int unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static float AddCyclic(float number, float addition, float unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static long AddCyclic(long number, long addition, long unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static double AddCyclic(double number, double addition, double unit) => AddCyclic(number, addition, unit, number >= 0);

    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static int AddCyclic(int number, int addition, int unit, bool isPositiveResult)
    {
        var u = Math.Abs(unit);
        var r = (number + addition) % u;
        return (isPositiveResult ? r + u : r - u) % u;
    }

    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static float AddCyclic(float number, float addition, float unit, bool isPositiveResult)
    {
        var u = MathF.Abs(unit);
        var r = (number + addition) % u;
        return (isPositiveResult ? r + u : r - u) % u;
    }

    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static long AddCyclic(long number, long addition, long unit, bool isPositiveResult)
    {
        var u = Math.Abs(unit);
        var r = (number + addition) % u;
        return (isPositiveResult ? r + u : r - u) % u;
    }

    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static double AddCyclic(double number, double addition, double unit, bool isPositiveResult)
    {
        var u = Math.Abs(unit);
        var r = (number + addition) % u;
        return (isPositiveResult ? r + u : r - u) % u;
    }
}
