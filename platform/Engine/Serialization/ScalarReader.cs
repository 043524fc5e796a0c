/*
 * Turns one JSON value into a boxed value of the type asked for, or throws a content error that
 * names the path, what was expected and what was found. Read picks the branch by type, and lists
 * of numbers go through Numbers, which checks their length. The context's IsStoredData flag
 * loosens the limits on numbers and text. No state is kept between calls.
 */
using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Reads numbers, flags, text, enums and the engine's math values.</summary>
internal static class ScalarReader
{
    /// <summary>
    /// The result is boxed as exactly the given type, so callers cast it straight back. The order
    /// of tests matters: enums must be caught before the last line, which treats whatever is left
    /// as an integer type.
    /// </summary>
    public static object Read(JsonElement e, Type type, string path, ReadContext ctx)
    {
        if (type == typeof(bool))
            return e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw Expected(ctx, path, "true or false", e) };
        if (type == typeof(string)) return ReadText(e, path, ctx);
        if (type == typeof(float)) return (float)Number(e, path, ctx);
        if (type == typeof(double)) return Number(e, path, ctx);
        if (type.IsEnum) return ReadEnum(e, type, path, ctx);
        // The JSON utility writes math values as objects; lists are the content form and what it wrote before.
        if (e.ValueKind == JsonValueKind.Object && FieldsReader.Reads(type)) return FieldsReader.Read(e, type, path, ctx);
        if (type == typeof(Vector2)) { var v = Numbers(e, 2, 2, path, ctx, "[x, y]"); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(e, 3, 3, path, ctx, "[x, y, z]"); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Vector4)) { var v = Numbers(e, 4, 4, path, ctx, "[x, y, z, w]"); return new Vector4(v[0], v[1], v[2], v[3]); }
        // Rotations are written as three angles, so a list of four quaternion parts is refused.
        if (type == typeof(Quaternion)) { var v = Numbers(e, 3, 3, path, ctx, "Euler angles [x, y, z] in degrees"); return MathUtil.Euler(v[0], v[1], v[2]); }
        if (type == typeof(Rect)) { var v = Numbers(e, 4, 4, path, ctx, "[x, y, width, height]"); return new Rect(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Color)) return ReadColor(e, path, ctx);
        return ReadInteger(e, type, path, ctx);
    }

    private static string ReadText(JsonElement e, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.String) throw Expected(ctx, path, "text", e);
        var text = e.GetString()!;
        // A text of exactly the maximum length passes.
        return ctx.IsStoredData || text.Length <= ContentLimits.MaxTextLength ? text
            : throw ctx.Error(path, $"the text is {text.Length:N0} characters long, more than the {ContentLimits.MaxTextLength:N0} allowed");
    }

    // Content numbers must be finite and fit a float (1e39 would become infinity); stored data may hold the words for the non-finite ones.
    public static double Number(JsonElement e, string path, ReadContext ctx)
    {
        // The float cast is only a test: the unrounded double is returned, so a double member
        // keeps its precision but is still held to the range of a float.
        if (e.ValueKind == JsonValueKind.Number && !ctx.IsStoredData)
            return e.TryGetDouble(out var d) && float.IsFinite((float)d) ? d : throw ctx.Error(path, $"{ReadContext.Describe(e)} is not a finite number a float can hold");
        if (e.ValueKind == JsonValueKind.Number) return e.GetDouble();
        if (!ctx.IsStoredData) throw Expected(ctx, path, "a number", e);
        // Only these exact spellings count; other text falls through to the error below.
        if (e.ValueKind == JsonValueKind.String)
            switch (e.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        throw Expected(ctx, path, "a number", e);
    }

    private static object ReadInteger(JsonElement e, Type type, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected(ctx, path, "a whole number", e);
        // TryGetInt64 refuses notations such as 3.0 or 1e3, so these go through double: 1e3 gives
        // 1000, while 2.5 differs from its floor and fails. As a double, long.MaxValue rounds up
        // to 2^63, so the >= test keeps the cast below from overflowing.
        if (!e.TryGetInt64(out var n))
        {
            if (!e.TryGetDouble(out var d) || d != Math.Floor(d) || Math.Abs(d) >= long.MaxValue) throw Expected(ctx, path, "a whole number", e);
            n = (long)d;
        }
        // The conversion checks the range of the target type: 300 for a byte overflows and becomes
        // a content error.
        try { return Convert.ChangeType(n, type, System.Globalization.CultureInfo.InvariantCulture); }
        catch (OverflowException) { throw ctx.Error(path, $"{n} is out of range for {type.Name}"); }
    }

    private static object ReadEnum(JsonElement e, Type type, string path, ReadContext ctx)
    {
        // A whole number becomes the enum's raw value, whether or not a name is defined for it.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        var names = string.Join(", ", Enum.GetNames(type));
        if (e.ValueKind != JsonValueKind.String) throw Expected(ctx, path, "one of " + names, e);
        var text = e.GetString()!;
        // Commas combine flags: "A, B" is checked name by name, then Enum.Parse joins the two
        // values. The check is by exact case and knows only names, so a number written as text,
        // such as "3", is refused.
        var parts = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => !Enum.IsDefined(type, p))) throw Expected(ctx, path, "one of " + names, e);
        return Enum.Parse(type, text);
    }

    private static Color ReadColor(JsonElement e, string path, ReadContext ctx)
    {
        const string what = "a colour \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]";
        if (e.ValueKind == JsonValueKind.String)
        {
            // A malformed hex text is reported like a value of the wrong kind, with the accepted
            // forms listed.
            try { return Color.FromHex(e.GetString()!); }
            catch (FormatException) { throw Expected(ctx, path, what, e); }
        }
        var v = Numbers(e, 3, 4, path, ctx, what);
        // Without a fourth number the colour is opaque.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    /// <summary>
    /// The array returned has between min and max items, so a caller may index below min freely.
    /// ReadColor allows 3 or 4 and must look at the length before it takes the last.
    /// </summary>
    private static float[] Numbers(JsonElement e, int min, int max, string path, ReadContext ctx, string what)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected(ctx, path, what, e);
        var count = e.GetArrayLength();
        if (count < min || count > max) throw ctx.Error(path, $"expected {what}, found a list of {count}");
        var values = new float[count];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // A plain finite number is taken as it is; the item's path is made only for one that is refused (or stored as a word).
            values[i] = item.ValueKind == JsonValueKind.Number && item.TryGetDouble(out var d) && float.IsFinite((float)d)
                ? (float)d : (float)Number(item, ReadContext.Index(path, i), ctx);
            i++;
        }
        return values;
    }

    /// <summary>
    /// The exception is returned, not thrown, so callers can write throw inside switch arms and
    /// conditional expressions.
    /// </summary>
    public static ContentException Expected(ReadContext ctx, string path, string what, JsonElement found) =>
        ctx.Error(path, $"expected {what}, found {ReadContext.Describe(found)}");
}
