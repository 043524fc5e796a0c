/*
 * Builds in passes over _entries, each relying on the one before. Make creates every object and
 * registers its ids, ParentOf resolves the parents, CheckDepth refuses chains that are too deep,
 * and Place parents and positions. Component fields come next, then template overrides. Bad
 * content throws an error carrying the JSON path and stops the build where it stands, with nothing
 * undone here; Made gives the caller the entries to clean up. Neither _ids nor _entries is ever
 * cleared, so a builder is good for one Build.
 */
using System.Numerics;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>
/// Builds the objects of a scene or template file. Objects and components are made first, in file order
/// (which is the order their hooks run in), then parented, then their fields are read, so references may
/// point forward.
/// </summary>
internal sealed partial class ObjectFileBuilder
{
    /// <summary>
    /// These sets are closed: CheckKeys fails on a key outside them, so a new setting must be added
    /// here as well as read. An instance has "overrides" where a plain object has "components".
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = new() { "id", "name", "parent", "active", "tag", "layer", "position", "rotation", "scale", "components" };
    private static readonly HashSet<string> InstanceKeys = new() { "id", "template", "name", "parent", "active", "tag", "layer", "position", "rotation", "scale", "overrides" };
    private static readonly HashSet<string> ComponentKeys = new() { "type", "id", "enabled", "fields" };

    private readonly ReadContext _ctx;
    private readonly Scene? _scene;
    private readonly Template? _owner;
    /// <summary>
    /// Objects and components share this one id space, and ids that differ only in case are
    /// different ids.
    /// </summary>
    private readonly Dictionary<string, EngineObject> _ids = new(StringComparer.Ordinal);
    private readonly List<Entry> _entries = new();

    /// <summary>
    /// Json is kept because later passes read parent, placement and overrides from it, so the JSON
    /// document must stay open until Build returns. Instance and Copies are both set for a template
    /// instance and both null otherwise; Copies leads from the template's own objects to this
    /// entry's copies. Components stays empty for an instance.
    /// </summary>
    private sealed record Entry(JsonElement Json, string Path, SceneObject Object, List<(Component Component, JsonElement Json, string Path)> Components, Template? Instance, Dictionary<EngineObject, EngineObject>? Copies);

    /// <summary>A builder for a scene (objects become roots of <paramref name="scene"/>) or a template (<paramref name="owner"/>).</summary>
    public ObjectFileBuilder(string file, ContentSerializer content, Scene? scene, Template? owner)
    {
        _scene = scene;
        _owner = owner;
        // Field reads get at this builder's ids only through this delegate.
        _ctx = new ReadContext(file, content) { ResolveReference = Resolve };
    }

    /// <summary>
    /// This is the live map, not a snapshot: it fills while Build runs.
    /// </summary>
    public IReadOnlyDictionary<string, EngineObject> Ids => _ids;

    /// <summary>The root objects made, in file order.</summary>
    public IEnumerable<SceneObject> Roots => _entries.Select(e => e.Object).Where(o => o.Transform.Parent is null);

    /// <summary>Every object made so far (for cleaning up after a failed build).</summary>
    public IEnumerable<SceneObject> Made => _entries.Select(e => e.Object);

    public void Build(JsonElement root)
    {
        // The kind is tested first because TryGetProperty throws its own exception on anything but
        // an object.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects))
            throw _ctx.Error("$", "expected an object with an \"objects\" list");
        foreach (var p in root.EnumerateObject())
            if (p.Name != "objects") throw _ctx.Error(ReadContext.Member("$", p.Name), $"unknown key \"{p.Name}\" (expected \"objects\")");
        if (objects.ValueKind != JsonValueKind.Array) throw ScalarReader.Expected(_ctx, "$.objects", "a list of objects", objects);
        var i = 0;
        foreach (var json in objects.EnumerateArray()) _entries.Add(Make(json, ReadContext.Index("$.objects", i++)));
        // Resolved only after every Make, so a parent may stand later in the file. ToArray
        // finishes all lookups before the first move, so a path such as "car/seat" is searched in
        // the trees as they were made, without objects that other entries parent there.
        var parents = _entries.Select(ParentOf).ToArray();
        CheckDepth(parents);
        for (var e = 0; e < _entries.Count; e++) Place(_entries[e], parents[e]);
        // Fields wait until every id is registered and every object is parented, so a reference by
        // child path also finds children that other entries attached.
        foreach (var entry in _entries)
            foreach (var (component, json, path) in entry.Components)
                if (json.TryGetProperty("fields", out var fields)) ValueReader.ReadMembers(component, fields, ReadContext.Member(path, "fields"), _ctx);
        // Overrides come after Place, so a "." override with a position replaces the position
        // written on the instance entry itself.
        foreach (var entry in _entries)
            if (entry.Json.TryGetProperty("overrides", out var overrides)) ApplyOverrides(entry, overrides);
        // The maps are handed back last because OverrideTarget still looks copies up in them
        // during the pass above.
        foreach (var entry in _entries)
            if (entry.Copies is { } copies) ObjectCloner.GiveBack(copies);
    }

    private Entry Make(JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(_ctx, path, "an object", json);
        var isInstance = json.TryGetProperty("template", out var templateName);
        CheckKeys(json, isInstance ? InstanceKeys : ObjectKeys, path);
        Entry entry;
        if (isInstance)
        {
            var template = LoadTemplate(templateName, ReadContext.Member(path, "template"));
            // A template being built has no scene, and then there is nothing to tell.
            _scene?.NoteBuiltFrom(template);
            var copies = ObjectCloner.CloneTree(template.Root, _scene, _owner);
            entry = new Entry(json, path, (SceneObject)copies[template.Root], new(), template, copies);
        }
        else
        {
            var obj = new SceneObject(OptionalString(json, "name", path) ?? "SceneObject", _scene) { TemplateOwner = _owner };
            entry = new Entry(json, path, obj, new(), null, null);
            if (json.TryGetProperty("components", out var components)) MakeComponents(entry, components, ReadContext.Member(path, "components"));
        }
        // Component ids are registered before this one, so when an object and its own component
        // share an id, the error points at the object.
        if (json.TryGetProperty("id", out var id)) Register(id, entry.Object, ReadContext.Member(path, "id"));
        // A plain object got its name in the constructor above; an instance needs it set here, and
        // without a "name" key the copy's name is left alone.
        ApplyObjectSettings(entry.Object, json, path, includeName: isInstance);
        return entry;
    }

    private void MakeComponents(Entry entry, JsonElement components, string path)
    {
        if (components.ValueKind != JsonValueKind.Array) throw ScalarReader.Expected(_ctx, path, "a list of components", components);
        var i = 0;
        foreach (var json in components.EnumerateArray())
        {
            var componentPath = ReadContext.Index(path, i++);
            if (json.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(_ctx, componentPath, "a component object", json);
            CheckKeys(json, ComponentKeys, componentPath);
            if (!json.TryGetProperty("type", out var typeName)) throw _ctx.Error(componentPath, "a component needs a \"type\"");
            var type = ValueReader.ResolveType(typeName, typeof(Component), ReadContext.Member(componentPath, "type"), _ctx);
            // The component is made now so its id can be registered, while its fields wait for the
            // later pass that reads entry.Components.
            var component = Construct(() => entry.Object.AddComponent(type), type, componentPath);
            if (json.TryGetProperty("id", out var id)) Register(id, component, ReadContext.Member(componentPath, "id"));
            if (json.TryGetProperty("enabled", out var enabled))
            {
                // Only a Behaviour has the flag, so "enabled" on another component is refused,
                // even when it is true.
                if (component is not Behaviour behaviour) throw _ctx.Error(ReadContext.Member(componentPath, "enabled"), $"{type.Name} has no enabled flag");
                behaviour.Enabled = (bool)ScalarReader.Read(enabled, typeof(bool), ReadContext.Member(componentPath, "enabled"), _ctx);
            }
            entry.Components.Add((component, json, componentPath));
        }
    }

    private SceneObject? ParentOf(Entry entry)
    {
        // A missing key makes a root. A JSON null is not the same thing: it fails the text check
        // below.
        if (!entry.Json.TryGetProperty("parent", out var parentId)) return null;
        var path = ReadContext.Member(entry.Path, "parent");
        if (parentId.ValueKind != JsonValueKind.String) throw ScalarReader.Expected(_ctx, path, "an object id", parentId);
        // The cast cannot meet a null, since Resolve throws when it finds nothing fitting.
        return (SceneObject)Resolve(parentId.GetString()!, typeof(SceneObject), path);
    }

    private void Place(Entry entry, SceneObject? parent)
    {
        if (parent is not null)
        {
            // Parent loops surface here, since CheckDepth lets them pass; the exception becomes a
            // content error at the "parent" key.
            try { entry.Object.Transform.SetParent(parent.Transform, keepWorld: false); }
            catch (InvalidOperationException ex) { throw _ctx.Error(ReadContext.Member(entry.Path, "parent"), ex.Message); }
        }
        // Placement follows parenting because the numbers in the file are local to the parent.
        ApplyPlacement(entry.Object.Transform, entry.Json, entry.Path);
    }

    /// <summary>
    /// A missing key leaves that value as it is, so an override can change the position and keep
    /// rotation and scale.
    /// </summary>
    private void ApplyPlacement(Transform transform, JsonElement json, string path)
    {
        if (json.TryGetProperty("position", out var p)) transform.LocalPosition = (Vector3)ScalarReader.Read(p, typeof(Vector3), ReadContext.Member(path, "position"), _ctx);
        if (json.TryGetProperty("rotation", out var r)) transform.LocalRotation = (Quaternion)ScalarReader.Read(r, typeof(Quaternion), ReadContext.Member(path, "rotation"), _ctx);
        if (json.TryGetProperty("scale", out var s))
        {
            var scalePath = ReadContext.Member(path, "scale");
            // A single number scales all axes alike: 2 means (2, 2, 2).
            var scale = s.ValueKind == JsonValueKind.Number ? new Vector3((float)ScalarReader.Read(s, typeof(float), scalePath, _ctx)) : (Vector3)ScalarReader.Read(s, typeof(Vector3), scalePath, _ctx);
            // The largest size on any axis counts, whatever its sign: [1, -3, 2] is tested as 3. A
            // scale exactly at the limit passes.
            if (MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))) > ContentLimits.MaxScale)
                throw _ctx.Error(scalePath, $"scale {scale} is larger than the {ContentLimits.MaxScale:N0} allowed");
            transform.LocalScale = scale;
        }
    }

    private void ApplyObjectSettings(SceneObject obj, JsonElement json, string path, bool includeName)
    {
        if (includeName && OptionalString(json, "name", path) is { } name) obj.Name = name;
        if (OptionalString(json, "tag", path) is { } tag) obj.Tag = tag;
        if (json.TryGetProperty("layer", out var layer)) obj.Layer = ReadLayer(layer, ReadContext.Member(path, "layer"));
        if (json.TryGetProperty("active", out var active))
            obj.SetActive((bool)ScalarReader.Read(active, typeof(bool), ReadContext.Member(path, "active"), _ctx));
    }

    /// <summary>
    /// A layer is given as a number from 0 to MaxLayer, both included, or as a name. A negative
    /// result from the name lookup means failure, and the message tells an empty name from one that
    /// finds no room.
    /// </summary>
    private int ReadLayer(JsonElement layer, string path)
    {
        if (layer.ValueKind == JsonValueKind.Number)
        {
            var number = (int)ScalarReader.Read(layer, typeof(int), path, _ctx);
            return number is >= 0 and <= Layers.MaxLayer ? number : throw _ctx.Error(path, $"layer {number} is not between 0 and {Layers.MaxLayer}");
        }
        var name = (string)ScalarReader.Read(layer, typeof(string), path, _ctx);
        var found = Layers.NameToLayer(name);
        if (found >= 0) return found;
        throw _ctx.Error(path, name.Length == 0 ? "the layer name is empty" : $"layer \"{name}\" cannot be added: all {Layers.MaxLayer + 1} layers are taken");
    }

    /// <summary>
    /// Null means the key is absent. A key that is present must hold text, so a JSON null there is
    /// an error.
    /// </summary>
    private string? OptionalString(JsonElement json, string key, string path) =>
        json.TryGetProperty(key, out var value) ? (string)ScalarReader.Read(value, typeof(string), ReadContext.Member(path, key), _ctx) : null;

    /// <summary>
    /// The value must already be known to be an object, or the enumeration throws. Key names match
    /// by exact case.
    /// </summary>
    private void CheckKeys(JsonElement json, HashSet<string> allowed, string path)
    {
        foreach (var p in json.EnumerateObject())
            if (!allowed.Contains(p.Name)) throw _ctx.Error(ReadContext.Member(path, p.Name), $"unknown key \"{p.Name}\" (expected one of {string.Join(", ", allowed)})");
    }

    /// <summary>Runs a constructor of content; its failure is a content error at the path.</summary>
    internal static T Construct<T>(Func<T> make, Type type, string path, ReadContext ctx)
    {
        // Reflection wraps what a constructor throws, so the inner message is the one shown. Other
        // exception types pass through unchanged.
        try { return make(); }
        catch (Exception ex) when (ex is MissingMethodException or System.Reflection.TargetInvocationException or MemberAccessException)
        {
            throw ctx.Error(path, $"{type.Name} cannot be made: {(ex.InnerException ?? ex).Message}");
        }
    }

    private T Construct<T>(Func<T> make, Type type, string path) => Construct(make, type, path, _ctx);

    private void Register(JsonElement id, EngineObject obj, string path)
    {
        if (id.ValueKind != JsonValueKind.String || id.GetString() is not { Length: > 0 } text) throw ScalarReader.Expected(_ctx, path, "a non-empty id text", id);
        // Resolve cuts at these characters, so an id "a/b" would be searched as child "b" of "a"
        // and never be found.
        if (text.Contains('/') || text.Contains('#')) throw _ctx.Error(path, $"id \"{text}\" must not contain '/' or '#'");
        if (!_ids.TryAdd(text, obj)) throw _ctx.Error(path, $"duplicate id \"{text}\"");
    }

    private Template LoadTemplate(JsonElement name, string path)
    {
        if (name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } text) throw ScalarReader.Expected(_ctx, path, "a template path", name);
        // Content may be null in a ReadContext, but this class's constructor demands one.
        var asset = _ctx.Content!.LoadReferencedAsset(text, path, _ctx);
        return asset as Template ?? throw _ctx.Error(path, $"\"{text}\" is not a template");
    }
}
