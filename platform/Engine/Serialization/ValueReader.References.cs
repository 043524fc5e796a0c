/*
 * Reads JSON values that stand for engine objects: references by id or path, and assets written in
 * place. Read and ReadAny choose between the two forms by the object's keys, and ReadReference
 * then checks the exact shape. Scene ids are resolved by the context's callback and paths by its
 * content loader; a template can stand for its root object or a component there, which Convert
 * picks by the wanted type.
 */
using System.Text.Json;

namespace Orvo.Engine.Serialization;

internal static partial class ValueReader
{
    private static readonly string[] ReferenceKeys = { "ref", "asset", "template" };

    /// <summary>True for {"ref": ...}, {"asset": ...} or {"template": ...}.</summary>
    public static bool IsReference(JsonElement e)
    {
        // One known key is enough here. An object with extra keys still counts as a reference, so
        // that ReadReference can reject it with an error about its shape.
        if (e.ValueKind != JsonValueKind.Object) return false;
        foreach (var key in ReferenceKeys) if (e.TryGetProperty(key, out _)) return true;
        return false;
    }

    /// <summary>
    /// A reference key wins over "type" when both are present.
    /// </summary>
    private static bool IsEmbeddedAsset(JsonElement e) => e.ValueKind == JsonValueKind.Object && !IsReference(e) && e.TryGetProperty("type", out _);

    /// <summary>An asset written in place ({"type": ..., members}); it belongs to the content that holds it and is dropped with it.</summary>
    private static Asset ReadEmbeddedAsset(JsonElement e, Type type, string path, ReadContext ctx)
    {
        // Callers must have seen the "type" key already, as GetProperty throws without it.
        var concrete = ResolveType(e.GetProperty("type"), type, ReadContext.Member(path, "type"), ctx);
        var asset = ObjectFileBuilder.Construct(() => (Asset)Activator.CreateInstance(concrete)!, concrete, path, ctx);
        asset.Name = concrete.Name;
        asset.IsEmbedded = true;
        ReadMembers(asset, e, path, ctx, skipKey: "type");
        var host = EngineHost.TryCurrent ?? throw ctx.Error(path, "assets written in place need a running host");
        // Adoption comes last, so an asset whose members fail to read is not handed to the host.
        // Assets nested in it are adopted earlier, while its members are read.
        host.Assets.Adopt(asset);
        return asset;
    }

    private static EngineObject? ReadReference(JsonElement e, Type type, string path, ReadContext ctx)
    {
        const string what = "a reference {\"ref\": id}, {\"asset\": path} or {\"template\": path}";
        if (e.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(ctx, path, what, e);
        var count = 0;
        JsonProperty reference = default;
        foreach (var p in e.EnumerateObject()) { reference = p; count++; }
        // With exactly one property, the loop's last one is the only one; {"ref": "a", "asset":
        // "b"} is refused, not half used.
        if (count != 1 || Array.IndexOf(ReferenceKeys, reference.Name) < 0) throw ScalarReader.Expected(ctx, path, what, e);
        if (reference.Value.ValueKind != JsonValueKind.String || reference.Value.GetString() is not { Length: > 0 } text)
            throw ScalarReader.Expected(ctx, ReadContext.Member(path, reference.Name), "a non-empty text", reference.Value);
        switch (reference.Name)
        {
            case "ref":
                if (ctx.ResolveReference is null) throw ctx.Error(path, $"reference \"{text}\": only scenes and templates can refer to scene objects");
                return ctx.ResolveReference(text, type, path);
            case "asset":
                var asset = LoadAsset(text, path, ctx);
                // A null from the loader is passed on as a null reference here, while under
                // "template" it fails the type test and raises an error.
                if (asset is null) return null;
                // A template named under "asset" also works for a member that wants a component or
                // scene object. If the member wants an asset type, the template itself has to fit.
                if (asset is Template t && !typeof(Asset).IsAssignableFrom(type)) return FromTemplate(t, type, text, path, ctx);
                if (!type.IsInstanceOfType(asset)) throw ctx.Error(path, $"asset \"{text}\" is a {asset.GetType().Name}, not a {type.Name}");
                return asset;
            default:
                if (LoadAsset(text, path, ctx) is not Template template) throw ctx.Error(path, $"\"{text}\" is not a template");
                return FromTemplate(template, type, text, path, ctx);
        }
    }

    /// <summary>
    /// The first path names the asset; the second is the place in the content being read, used for
    /// errors.
    /// </summary>
    private static Asset? LoadAsset(string assetPath, string path, ReadContext ctx)
    {
        if (ctx.Content is null) throw ctx.Error(path, $"asset \"{assetPath}\": assets can only be referred to from content files");
        return ctx.Content.LoadReferencedAsset(assetPath, path, ctx);
    }

    private static EngineObject FromTemplate(Template template, Type type, string text, string path, ReadContext ctx)
    {
        // A wanted type as wide as EngineObject already fits the template, so the template is
        // returned and not its root.
        if (type.IsInstanceOfType(template)) return template;
        return Convert(template.Root, type) ?? throw ctx.Error(path, $"template \"{text}\" has no {type.Name} on its root object");
    }

    /// <summary>The object itself, its transform, its scene object or its first component of the wanted type; null when none fits.</summary>
    public static EngineObject? Convert(EngineObject found, Type type)
    {
        if (type.IsInstanceOfType(found)) return found;
        // An engine object that is neither a scene object nor a component leads nowhere else, so
        // the result is null and the caller decides what that means.
        var sceneObject = found switch { SceneObject so => so, Component c => c.SceneObject, _ => null };
        if (sceneObject is null) return null;
        if (type.IsInstanceOfType(sceneObject)) return sceneObject;
        return sceneObject.GetComponent(type);
    }
}
