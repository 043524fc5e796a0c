using System.Numerics;
using System.Text;
using System.Text.Json;
using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>Writes live objects in the scene file format, so scenes made in code (tools, tests) can be saved and read back.</summary>
public static class SceneWriter
{
    /// <summary>The scene file text of a scene's objects, in root order.</summary>
    public static string Write(Scene scene) => Write(scene.RootObjects);

    /// <summary>
    /// The scene file text of the trees under <paramref name="roots"/>, depth first, parent before children.
    /// References inside the trees become {"ref": ...}; references to objects outside them are written as null.
    /// </summary>
    public static string Write(IEnumerable<SceneObject> roots)
    {
        var names = new ObjectNames(roots);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("objects");
            foreach (var obj in names.Objects) WriteObject(w, obj, names);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteObject(Utf8JsonWriter w, SceneObject obj, ObjectNames names)
    {
        w.WriteStartObject();
        w.WriteString("id", names.IdOf(obj));
        w.WriteString("name", obj.Name);
        if (obj.Transform.Parent is { } parent) w.WriteString("parent", names.IdOf(parent.SceneObject));
        if (!obj.ActiveSelf) w.WriteBoolean("active", false);
        if (obj.Tag != "Untagged") w.WriteString("tag", obj.Tag);
        if (obj.Layer != 0) WriteLayer(w, obj.Layer);
        var t = obj.Transform;
        if (t.LocalPosition != Vector3.Zero) Value(w, "position", t.LocalPosition);
        if (t.LocalRotation != Quaternion.Identity) Value(w, "rotation", t.LocalRotation);
        if (t.LocalScale != Vector3.One) Value(w, "scale", t.LocalScale);
        w.WriteStartArray("components");
        foreach (var component in obj.Components)
        {
            if (component.IsDestroyed || component.GetType() == typeof(Transform)) continue;
            w.WriteStartObject();
            w.WriteString("type", TypeNames.Format(component.GetType()));
            if (names.ComponentId(component) is { } id) w.WriteString("id", id);
            if (component is Behaviour { Enabled: false }) w.WriteBoolean("enabled", false);
            w.WriteStartObject("fields");
            ValueWriter.WriteMembers(w, component, 0, names.Reference);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteLayer(Utf8JsonWriter w, int layer)
    {
        var name = Layers.LayerToName(layer);
        if (name.Length > 0) w.WriteString("layer", name);
        else w.WriteNumber("layer", layer);
    }

    private static void Value<T>(Utf8JsonWriter w, string key, T value)
    {
        w.WritePropertyName(key);
        ValueWriter.Write(w, value, typeof(T), 0);
    }
}
