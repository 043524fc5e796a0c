using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Writes stored members as JSON in the form the readers take back.</summary>
internal static class ValueWriter
{
    private const int MaxDepth = 32;

    /// <summary>Writes a reference to a scene object or component as the text of {"ref": ...}, or null when it cannot be named.</summary>
    public delegate string? ReferenceNamer(EngineObject obj);

    public static void WriteMembers(Utf8JsonWriter w, object owner, int depth, ReferenceNamer? refs = null, ValueForm form = ValueForm.Content)
    {
        if (depth > MaxDepth) throw new InvalidOperationException($"{owner.GetType().Name} is nested too deeply to write as JSON (does it contain itself?).");
        foreach (var member in StoredMembers.Of(owner.GetType()))
        {
            w.WritePropertyName(member.Key);
            Write(w, member.Get(owner), member.ValueType, depth + 1, refs, form);
        }
    }

    public static void Write(Utf8JsonWriter w, object? value, Type declared, int depth, ReferenceNamer? refs = null, ValueForm form = ValueForm.Content)
    {
        if (form == ValueForm.Fields && FieldsWriter.TryWrite(w, value)) return;
        switch (value)
        {
            case null: w.WriteNullValue(); return;
            case bool b: w.WriteBooleanValue(b); return;
            case string s: w.WriteStringValue(s); return;
            case float f: WriteFloat(w, f); return;
            case double d: WriteFloat(w, d); return;
            case Enum e: w.WriteStringValue(e.ToString()); return;
            case ulong u: w.WriteNumberValue(u); return;
            case int or long or short or byte or uint: w.WriteNumberValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture)); return;
            case Vector2 v: Floats(w, v.X, v.Y); return;
            case Vector3 v: Floats(w, v.X, v.Y, v.Z); return;
            case Vector4 v: Floats(w, v.X, v.Y, v.Z, v.W); return;
            case Quaternion q: var euler = MathUtil.ToEuler(q); Floats(w, euler.X, euler.Y, euler.Z); return;
            case Color c: Floats(w, c.R, c.G, c.B, c.A); return;
            case Rect r: Floats(w, r.X, r.Y, r.Width, r.Height); return;
            case EngineObject obj: WriteReference(w, obj, depth, refs); return;
            case IList list:
                var element = ValueKinds.ElementOf(value.GetType()) ?? typeof(object);
                w.WriteStartArray();
                foreach (var item in list) Write(w, item, element, depth + 1, refs, form);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        var type = value.GetType();
        if (type != declared) w.WriteString("type", TypeNames.Format(type));
        WriteMembers(w, value, depth, refs, form);
        w.WriteEndObject();
    }

    // Assets are written by their path, or in place when they have none (only when writing content, where the
    // reader takes them back). Scene objects are named by the content writer; the JSON utility leaves them out.
    private static void WriteReference(Utf8JsonWriter w, EngineObject obj, int depth, ReferenceNamer? refs)
    {
        switch (obj)
        {
            case Template { ResourcePath: { } path }: WriteKey(w, "template", path); return;
            case Asset { ResourcePath: { } path }: WriteKey(w, "asset", path); return;
            case SceneObject { TemplateOwner.ResourcePath: { } path }: WriteKey(w, "template", path); return;
            case Component { IsAttached: true } c when c.SceneObject.TemplateOwner?.ResourcePath is { } path: WriteKey(w, "template", path); return;
            case Asset when refs is not null:
                w.WriteStartObject();
                w.WriteString("type", TypeNames.Format(obj.GetType()));
                WriteMembers(w, obj, depth, refs);
                w.WriteEndObject();
                return;
            case not Asset when refs?.Invoke(obj) is { } name: WriteKey(w, "ref", name); return;
            default: w.WriteNullValue(); return;
        }
    }

    private static void WriteKey(Utf8JsonWriter w, string key, string text)
    {
        w.WriteStartObject();
        w.WriteString(key, text);
        w.WriteEndObject();
    }

    // Written as one raw value so that indented output keeps a vector on one line.
    private static void Floats(Utf8JsonWriter w, params float[] values)
    {
        if (values.Any(v => !float.IsFinite(v)))
        {
            w.WriteStartArray();
            foreach (var v in values) WriteFloat(w, v);
            w.WriteEndArray();
            return;
        }
        w.WriteRawValue("[" + string.Join(w.Options.Indented ? ", " : ",", values.Select(v => FloatText(v))) + "]");
    }

    // A float keeps a decimal point so that an untyped reader (settings, call arguments) reads it back as a float.
    public static void WriteFloat(Utf8JsonWriter w, double value)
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
