/*
 * Turns reference texts and override keys into live objects of the build. The read context is
 * given Resolve as its resolver and ParentOf calls it too; it looks ids up in _ids, so it can run
 * only once Make has registered every entry. ApplyOverrides works on the copies of one template
 * instance: OverrideTarget finds the object or component a key means, then the value is read into
 * it.
 */
using System.Text.Json;

namespace Orvo.Engine.Serialization;

internal sealed partial class ObjectFileBuilder
{
    /// <summary>
    /// There is no "parent" or "components" here: an override changes settings of an object in the
    /// copy but cannot move it in the tree.
    /// </summary>
    private static readonly HashSet<string> OverrideObjectKeys = new() { "name", "active", "tag", "layer", "position", "rotation", "scale" };

    /// <summary>Resolves "id", "id/child/path", "id#Type" or "id/child/path#Type" to what the wanted type asks for.</summary>
    private EngineObject Resolve(string text, Type type, string path)
    {
        // "door/hinge#Light" splits into id "door", child path "hinge" and type "Light". Register
        // refuses '/' and '#' in ids, so the first of either is a separator.
        var hash = text.IndexOf('#');
        var typePart = hash >= 0 ? text[(hash + 1)..] : null;
        var objectPart = hash >= 0 ? text[..hash] : text;
        var slash = objectPart.IndexOf('/');
        var id = slash >= 0 ? objectPart[..slash] : objectPart;
        if (!_ids.TryGetValue(id, out var found)) throw _ctx.Error(path, $"dangling reference \"{text}\": no object or component has the id \"{id}\"");
        if (slash >= 0) found = Descend(found, objectPart[(slash + 1)..], text, path);
        if (typePart is not null) found = ComponentOf(found, typePart, text, path);
        return ValueReader.Convert(found, type) ?? throw _ctx.Error(path, $"reference \"{text}\" has no {type.Name}");
    }

    private EngineObject Descend(EngineObject from, string childPath, string text, string path)
    {
        var transform = from switch { SceneObject so => so.Transform, Component c => c.Transform, _ => null };
        return transform?.Find(childPath)?.SceneObject ?? throw _ctx.Error(path, $"dangling reference \"{text}\": no child \"{childPath}\"");
    }

    private EngineObject ComponentOf(EngineObject from, string typeName, string text, string path)
    {
        var type = TypeResolver.Find(typeName, out var problem) ?? throw _ctx.Error(path, $"reference \"{text}\": {problem}");
        // The cast holds because callers pass only scene objects or components, the two kinds
        // Register is given.
        var obj = from as SceneObject ?? ((Component)from).SceneObject;
        return obj.GetComponent(type) ?? throw _ctx.Error(path, $"dangling reference \"{text}\": {obj.Name} has no {type.Name}");
    }

    /// <summary>Overrides of a template instance: keys are ids from the template file, child paths ("." for the root) or "path#Type".</summary>
    private void ApplyOverrides(Entry entry, JsonElement overrides)
    {
        var path = ReadContext.Member(entry.Path, "overrides");
        if (overrides.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(_ctx, path, "an object of overrides", overrides);
        foreach (var p in overrides.EnumerateObject())
        {
            var keyPath = ReadContext.Member(path, p.Name);
            var target = OverrideTarget(entry, p.Name, keyPath);
            if (p.Value.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(_ctx, keyPath, "an object of settings or fields", p.Value);
            if (target is SceneObject obj)
            {
                CheckKeys(p.Value, OverrideObjectKeys, keyPath);
                // The name is set here with its own read, so the shared settings call below is
                // told to leave it out.
                if (OptionalString(p.Value, "name", keyPath) is { } name) obj.Name = name;
                ApplyObjectSettings(obj, p.Value, keyPath, includeName: false);
                ApplyPlacement(obj.Transform, p.Value, keyPath);
            }
            else ValueReader.ReadMembers(target, p.Value, keyPath, _ctx);
        }
    }

    private EngineObject OverrideTarget(Entry entry, string key, string path)
    {
        // Both null-forgiving marks hold because CheckKeys lets "overrides" through only on
        // entries with a "template". The id names an object of the template itself, so it is
        // mapped to this instance's copy. Ids win over child paths of the same text.
        if (entry.Instance!.Ids.TryGetValue(key, out var inTemplate) && entry.Copies!.TryGetValue(inTemplate, out var copy)) return copy;
        var hash = key.IndexOf('#');
        var objectPart = hash >= 0 ? key[..hash] : key;
        EngineObject target = entry.Object;
        // An empty object part means the root too, so "#Light" finds the Light on the instance's
        // root.
        if (objectPart is not ("" or "."))
            target = entry.Object.Transform.Find(objectPart)?.SceneObject
                ?? throw _ctx.Error(path, $"the template has no id or child \"{objectPart}\"");
        return hash >= 0 ? ComponentOf(target, key[(hash + 1)..], key, path) : target;
    }
}
