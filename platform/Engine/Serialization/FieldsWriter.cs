using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Writes math values as objects of named members and enums as numbers, the JSON utility's form.</summary>
internal static class FieldsWriter
{
    /// <summary>Writes the value when it is a math value or an enum; false for anything else.</summary>
    public static bool TryWrite(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return true;
            case Vector2 v: Members(w, ("x", v.X), ("y", v.Y)); return true;
            case Vector3 v: Members(w, ("x", v.X), ("y", v.Y), ("z", v.Z)); return true;
            case Vector4 v: Members(w, ("x", v.X), ("y", v.Y), ("z", v.Z), ("w", v.W)); return true;
            case Quaternion q: Members(w, ("x", q.X), ("y", q.Y), ("z", q.Z), ("w", q.W)); return true;
            case Color c: Members(w, ("r", c.R), ("g", c.G), ("b", c.B), ("a", c.A)); return true;
            case Rect r: Members(w, ("x", r.X), ("y", r.Y), ("width", r.Width), ("height", r.Height)); return true;
            default: return false;
        }
    }

    private static void Members(Utf8JsonWriter w, params (string Name, float Value)[] members)
    {
        w.WriteStartObject();
        foreach (var (name, value) in members)
        {
            w.WritePropertyName(name);
            ValueWriter.WriteFloat(w, value);
        }
        w.WriteEndObject();
    }
}
