/*
 * Pins down the text NumberFormat gives for large integers and floats, and its digit replacement
 * and string reversal.
 */
using Orvo.Framework;
using Xunit;

namespace Orvo.Framework.Tests.Utilities;

public class NumberFormatTests
{
    /// <summary>
    /// Values below 10,000 are written in full. From there K is used, and M from 10,000K. A scaled
    /// value under 100 gets one decimal, cut and not rounded: 12345 gives 12.3K. int.MinValue has
    /// no positive int counterpart, so it guards the sign handling.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(42, "42")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(9999, "9,999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(-12345, "-12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(1234567, "1,234K")]
    [InlineData(12345678, "12.3M")]
    [InlineData(2_000_000_000, "2,000M")]
    [InlineData(int.MinValue, "-2,147M")]
    [InlineData(0, "0")]
    public void FormatHugeInteger(int number, string expected) => Assert.Equal(expected, NumberFormat.FormatHuge(number));

    /// <summary>
    /// Decimals are cut, but float error must not show: 12.4f is stored slightly below 12.4 and
    /// still gives 12.40. Precision 0 still prints ".0", and 20 is held to nine digits.
    /// </summary>
    [Theory]
    [InlineData(12.345f, 2, "12.34")]
    [InlineData(12.5f, 3, "12.500")]
    [InlineData(12.05f, 2, "12.05")]
    [InlineData(3f, 2, "3.00")]
    [InlineData(3.7f, 0, "3.0")]
    [InlineData(-12.5f, 1, "-12.5")]
    [InlineData(10000.5f, 2, "10K")]
    [InlineData(-10000f, 2, "-10K")]
    [InlineData(1.5f, 20, "1.500000000")]
    [InlineData(12.4f, 2, "12.40")]
    [InlineData(0.7f, 1, "0.7")]
    [InlineData(0.1f, 9, "0.100000000")]
    [InlineData(-9999.99f, 2, "-9,999.99")]
    [InlineData(0.00001f, 6, "0.000010")]
    public void FormatHugeFloat(float number, int precision, string expected) =>
        Assert.Equal(expected, NumberFormat.FormatHuge(number, precision));

    [Fact]
    public void PersianizeAndReverse()
    {
        // Only digits are replaced, so the letter stays; blank text becomes empty.
        Assert.Equal("\u0661\u0662a\u0660", NumberFormat.PersianizeDigits("12a0"));
        Assert.Equal("", NumberFormat.PersianizeDigits("   "));
        Assert.Equal("\u0664\u0662", NumberFormat.PersianizeDigits(42));
        Assert.Equal("cba", NumberFormat.Reverse("abc"));
    }
}
