using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Reads math values written as objects of named members (the JSON utility's form).</summary>
internal static class FieldsReader
{
    /// <summary>True when <paramref name="type"/> is a math value the object form exists for.</summary>
    public static bool Reads(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect);

    /// <summary>The value of the object <paramref name="e"/>; every member is required but a colour's "a" (1 when missing).</summary>
    public static object Read(JsonElement e, Type type, string path, ReadContext ctx)
    {
        float M(string name) => Member(e, name, path, ctx);
        if (type == typeof(Vector2)) return new Vector2(M("x"), M("y"));
        if (type == typeof(Vector3)) return new Vector3(M("x"), M("y"), M("z"));
        if (type == typeof(Vector4)) return new Vector4(M("x"), M("y"), M("z"), M("w"));
        if (type == typeof(Quaternion)) return new Quaternion(M("x"), M("y"), M("z"), M("w"));
        if (type == typeof(Rect)) return new Rect(M("x"), M("y"), M("width"), M("height"));
        return new Color(M("r"), M("g"), M("b"), e.TryGetProperty("a", out _) ? M("a") : 1f);
    }

    private static float Member(JsonElement e, string name, string path, ReadContext ctx)
    {
        if (!e.TryGetProperty(name, out var value)) throw ctx.Error(path, $"the member \"{name}\" is missing");
        return (float)ScalarReader.Number(value, ReadContext.Member(path, name), ctx);
    }
}
