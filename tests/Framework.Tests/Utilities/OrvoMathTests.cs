/*
 * Checks OrvoMath's wrapping functions, running each row through the int, long, float and double
 * overloads so that they can't drift apart.
 */
using Orvo.Framework;
using Xunit;

namespace Orvo.Framework.Tests.Utilities;

public class OrvoMathTests
{
    /// <summary>
    /// The C# remainder of -1 by 5 is -1, whereas this gives 4. The divisor's sign is ignored, and
    /// a multiple gives 0, never the divisor.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, -5, 2)]
    [InlineData(10, 5, 0)]
    public void PositiveModLiesInZeroToDivisor(int dividend, int divisor, int expected)
    {
        Assert.Equal(expected, OrvoMath.PositiveMod(dividend, divisor));
        Assert.Equal(expected, OrvoMath.PositiveMod((long)dividend, divisor));
        Assert.Equal(expected, OrvoMath.PositiveMod((float)dividend, divisor));
        Assert.Equal(expected, OrvoMath.PositiveMod((double)dividend, divisor));
    }

    /// <summary>
    /// The mirror range, above -5 up to 0: 1 becomes -4.
    /// </summary>
    [Theory]
    [InlineData(1, 5, -4)]
    [InlineData(-7, 5, -2)]
    [InlineData(5, 5, 0)]
    public void NegativeModLiesInMinusDivisorToZero(int dividend, int divisor, int expected)
    {
        Assert.Equal(expected, OrvoMath.NegativeMod(dividend, divisor));
        Assert.Equal(expected, OrvoMath.NegativeMod((long)dividend, divisor));
        Assert.Equal(expected, OrvoMath.NegativeMod((float)dividend, divisor));
        Assert.Equal(expected, OrvoMath.NegativeMod((double)dividend, divisor));
    }

    /// <summary>
    /// The sign of the number, not of the sum, picks the range: 3 - 4 = -1 wraps to 4, but -3 - 4 =
    /// -7 wraps to -2. Zero counts as positive, so 0 - 1 gives 5 in a unit of 6.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 2)]
    [InlineData(-3, -4, 5, -2)]
    [InlineData(3, -4, 5, 4)]
    [InlineData(5, 1, 6, 0)]
    [InlineData(0, -1, 6, 5)]
    public void AddCyclicWrapsBySignOfNumber(int number, int addition, int unit, int expected)
    {
        Assert.Equal(expected, OrvoMath.AddCyclic(number, addition, unit));
        Assert.Equal(expected, OrvoMath.AddCyclic((long)number, addition, unit));
        Assert.Equal(expected, OrvoMath.AddCyclic((float)number, addition, unit));
        Assert.Equal(expected, OrvoMath.AddCyclic((double)number, addition, unit));
    }

    [Fact]
    public void AddCyclicWithChosenSign()
    {
        // The last argument overrides the number's sign: 7 wraps to -3 in the negative range, and
        // -3 to 2 in the positive one.
        Assert.Equal(-3, OrvoMath.AddCyclic(3, 4, 5, false));
        Assert.Equal(2, OrvoMath.AddCyclic(-3, 0, 5, true));
    }
}
