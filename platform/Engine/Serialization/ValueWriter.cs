using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Writes stored members as JSON in the form the readers take back.</summary>
internal static class ValueWriter
{
    private const int MaxDepth = 32;

    public static void WriteMembers(Utf8JsonWriter w, object owner, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException($"{owner.GetType().Name} is nested too deeply to write as JSON (does it contain itself?).");
        foreach (var member in StoredMembers.Of(owner.GetType()))
        {
            w.WritePropertyName(member.Key);
            Write(w, member.Get(owner), member.ValueType, depth + 1);
        }
    }

    public static void Write(Utf8JsonWriter w, object? value, Type declared, int depth)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case bool b: w.WriteBooleanValue(b); return;
            case string s: w.WriteStringValue(s); return;
            case float f: WriteFloat(w, f); return;
            case double d: WriteFloat(w, d); return;
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case int or long or short or byte or uint or ulong: w.WriteRawValue(System.Convert.ToString(value, CultureInfo.InvariantCulture)!); return;
            case Vector2 v: Floats(w, v.X, v.Y); return;
            case Vector3 v: Floats(w, v.X, v.Y, v.Z); return;
            case Vector4 v: Floats(w, v.X, v.Y, v.Z, v.W); return;
            case Quaternion q: var euler = MathUtil.ToEuler(q); Floats(w, euler.X, euler.Y, euler.Z); return;
            case Color c: Floats(w, c.R, c.G, c.B, c.A); return;
            case Rect r: Floats(w, r.X, r.Y, r.Width, r.Height); return;
            case EngineObject obj: WriteReference(w, obj); return;
            case IList list:
                var element = ValueKinds.ElementOf(value.GetType()) ?? typeof(object);
                w.WriteStartArray();
                foreach (var item in list) Write(w, item, element, depth + 1);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        var type = value.GetType();
        if (type != declared) w.WriteString("type", type.FullName);
        WriteMembers(w, value, depth);
        w.WriteEndObject();
    }

    // Assets are written by their path; scene objects have no identity outside their file, so they are left out.
    private static void WriteReference(Utf8JsonWriter w, EngineObject obj)
    {
        switch (obj)
        {
            case Template { ResourcePath: { } templatePath }: w.WriteStartObject(); w.WriteString("template", templatePath); w.WriteEndObject(); return;
            case Asset { ResourcePath: { } path }: w.WriteStartObject(); w.WriteString("asset", path); w.WriteEndObject(); return;
            case SceneObject { TemplateOwner.ResourcePath: { } p }: w.WriteStartObject(); w.WriteString("template", p); w.WriteEndObject(); return;
            default: w.WriteNullValue(); return;
        }
    }

    private static void Floats(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values) WriteFloat(w, v);
        w.WriteEndArray();
    }

    // A float keeps a decimal point so that an untyped reader (settings, call arguments) reads it back as a float.
    private static void WriteFloat(Utf8JsonWriter w, double value)
    {
        if (double.IsNaN(value) || double.IsInfinity(value)) { w.WriteStringValue(value.ToString(CultureInfo.InvariantCulture)); return; }
        w.WriteRawValue(FloatText(value));
    }

    public static string FloatText(double value)
    {
        var text = value is >= float.MinValue and <= float.MaxValue && (float)value == value
            ? ((float)value).ToString("R", CultureInfo.InvariantCulture)
            : value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
