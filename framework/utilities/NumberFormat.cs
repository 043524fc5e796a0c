using System.Globalization;
using System.Text;

namespace Orvo.Framework;

/// <summary>Compact number texts (1,234 / 12.3K / 123M), Arabic-Indic digits and text reversal.</summary>
public static class NumberFormat
{
    // Counters mostly show small numbers: their texts are made once per culture, so showing one allocates nothing.
    private const int SmallTexts = 1000;
    private static string[] s_SmallTexts = [];
    private static CultureInfo? s_SmallTextsCulture;

    /// <summary>The number with a thousands unit (K, M, B) and at most three significant digits before it.</summary>
    public static string FormatHuge(int number)
    {
        if (number is < 0 or >= SmallTexts) return Compact(number);
        if (!ReferenceEquals(s_SmallTextsCulture, CultureInfo.CurrentCulture))
        {
            var texts = new string[SmallTexts];
            for (var i = 0; i < SmallTexts; i++) texts[i] = Compact(i);
            (s_SmallTexts, s_SmallTextsCulture) = (texts, CultureInfo.CurrentCulture);
        }
        return s_SmallTexts[number];
    }

    private static string Compact(int number)
    {
        var sign = Math.Sign(number);
        long n = Math.Abs((long)number);
        var k = 0;
        var q = n;
        if (n >= 1000)
        {
            for (var current = n; ; current = q)
            {
                q = current / 1000;
                k++;
                if (current <= 999_999) break;
            }
        }
        string text;
        int unit;
        if (q <= 9)
        {
            text = (sign * (n / Pow1000(k - 1))).ToString("#,0", CultureInfo.CurrentCulture);
            unit = k - 1;
        }
        else if (q <= 99)
        {
            text = (sign * (double)n / Pow1000(k)).ToString("0.#", CultureInfo.CurrentCulture);
            unit = k;
        }
        else
        {
            text = (sign * q).ToString(CultureInfo.CurrentCulture);
            unit = k;
        }
        return text + GetUnitSymbol(unit);
    }

    /// <summary>The integer part as <see cref="FormatHuge(int)"/>, then exactly <paramref name="floatingPrecision"/> truncated decimals below 10000.</summary>
    public static string FormatHuge(float number, int floatingPrecision)
    {
        var t = FormatHuge((int)number);
        if (number <= -10000 || number >= 10000) return t;
        var p = Math.Clamp(floatingPrecision, 0, 9);
        var separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        if (p == 0) return t + separator + "0";
        var fraction = FractionDigits(number);
        return t + separator + (fraction.Length >= p ? fraction[..p] : fraction.PadRight(p, '0'));
    }

    // The digits after the point of the decimal number the float stands for (its shortest round-trip text), so 12.4
    // truncates to 12.40 rather than to the 12.39 of its binary expansion 12.3999996.
    private static string FractionDigits(float number)
    {
        var shortest = MathF.Abs(number).ToString("R", CultureInfo.InvariantCulture);
        if (!decimal.TryParse(shortest, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return "";
        var text = value.ToString(CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        return point < 0 ? "" : text[(point + 1)..];
    }

    private static long Pow1000(int k)
    {
        long result = 1;
        for (var i = 0; i < k; i++) result *= 1000;
        return result;
    }

    private static string GetUnitSymbol(int thousandCount) => thousandCount switch
    {
        < 1 => "",
        1 => "K",
        2 => "M",
        3 => "B",
        _ => throw new ArgumentOutOfRangeException(nameof(thousandCount), thousandCount,
            $"The number is too big! Unit for more than billion is not supported. Thousand count: {thousandCount} should be between0 and 3"),
    };

    /// <summary>The text with every digit 0-9 replaced by its Arabic-Indic digit; blank text gives the empty text.</summary>
    public static string PersianizeDigits(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "";
        var builder = new StringBuilder(text.Length);
        foreach (var c in text) builder.Append(c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
        return builder.ToString();
    }

    /// <summary>The number in decimal with Arabic-Indic digits.</summary>
    public static string PersianizeDigits(int number) => PersianizeDigits(number.ToString(CultureInfo.CurrentCulture));

    /// <summary>The number in decimal with Arabic-Indic digits.</summary>
    public static string PersianizeDigits(float number) => PersianizeDigits(number.ToString(CultureInfo.CurrentCulture));

    /// <summary>The text's characters in reverse order.</summary>
    public static string Reverse(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }
}
