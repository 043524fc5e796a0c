using System.Numerics;

namespace Orvo.Framework;

/// <summary>Cyclic arithmetic: remainders with a chosen sign and additions that wrap around a unit.</summary>
public static class OrvoMath
{
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static int PositiveMod(int dividend, int divisor) => SignedMod(dividend, divisor, true);
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static float PositiveMod(float dividend, float divisor) => SignedMod(dividend, divisor, true);
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static long PositiveMod(long dividend, long divisor) => SignedMod(dividend, divisor, true);
    /// <summary>The remainder of the division in [0, |divisor|).</summary>
    public static double PositiveMod(double dividend, double divisor) => SignedMod(dividend, divisor, true);

    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static int NegativeMod(int dividend, int divisor) => SignedMod(dividend, divisor, false);
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static float NegativeMod(float dividend, float divisor) => SignedMod(dividend, divisor, false);
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static long NegativeMod(long dividend, long divisor) => SignedMod(dividend, divisor, false);
    /// <summary>The remainder of the division in (-|divisor|, 0].</summary>
    public static double NegativeMod(double dividend, double divisor) => SignedMod(dividend, divisor, false);

    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static int AddCyclic(int number, int addition, int unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static float AddCyclic(float number, float addition, float unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static long AddCyclic(long number, long addition, long unit) => AddCyclic(number, addition, unit, number >= 0);
    /// <summary>Adds and wraps into [0, unit) for a non-negative number, into (-unit, 0] for a negative one.</summary>
    public static double AddCyclic(double number, double addition, double unit) => AddCyclic(number, addition, unit, number >= 0);

    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static int AddCyclic(int number, int addition, int unit, bool isPositiveResult) => SignedMod(number + addition, unit, isPositiveResult);
    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static float AddCyclic(float number, float addition, float unit, bool isPositiveResult) => SignedMod(number + addition, unit, isPositiveResult);
    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static long AddCyclic(long number, long addition, long unit, bool isPositiveResult) => SignedMod(number + addition, unit, isPositiveResult);
    /// <summary>Adds and wraps into [0, unit) or (-unit, 0] as <paramref name="isPositiveResult"/> asks.</summary>
    public static double AddCyclic(double number, double addition, double unit, bool isPositiveResult) => SignedMod(number + addition, unit, isPositiveResult);

    // One rule for every number type: the remainder, shifted by one |divisor| towards the wanted sign, then the remainder again.
    private static T SignedMod<T>(T dividend, T divisor, bool isPositiveResult) where T : INumber<T>
    {
        var d = T.Abs(divisor);
        var r = dividend % d;
        return (isPositiveResult ? r + d : r - d) % d;
    }
}
