namespace Orvo.Engine.Serialization;

/// <summary>Ids for the objects a scene file is written from: names made unique, and ids for components a reference cannot reach by type.</summary>
internal sealed class ObjectNames
{
    private readonly Dictionary<SceneObject, string> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Component, string> _componentIds = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);

    public ObjectNames(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots) Add(root);
    }

    /// <summary>Every object to write, depth first, parent before children.</summary>
    public List<SceneObject> Objects { get; } = new();

    public string IdOf(SceneObject obj) => _ids[obj];

    public string? ComponentId(Component component) => _componentIds.GetValueOrDefault(component);

    /// <summary>The reference text of an object or component inside the written trees, else null.</summary>
    public string? Reference(EngineObject obj) => obj switch
    {
        SceneObject so => _ids.GetValueOrDefault(so),
        Component c when _componentIds.TryGetValue(c, out var id) => id,
        Component { IsAttached: true } c when _ids.TryGetValue(c.SceneObject, out var owner) => $"{owner}#{TypeNames.Format(c.GetType())}",
        _ => null,
    };


    private void Add(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        _ids[obj] = Unique(obj.Name);
        Objects.Add(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // "id#Type" finds the first component of the type, so later ones of the same type need ids of their own.
            if (!c.IsDestroyed && obj.GetComponent(c.GetType()) != c) _componentIds[c] = Unique($"{_ids[obj]}.{c.GetType().Name}.{i}");
        }
        foreach (var child in obj.Transform.Children) Add(child.SceneObject);
    }

    private string Unique(string name)
    {
        var id = new string(name.Select(ch => ch is '/' or '#' ? '_' : ch).ToArray());
        if (id.Length == 0) id = "object";
        var candidate = id;
        for (var n = 2; !_taken.Add(candidate); n++) candidate = $"{id}-{n}";
        return candidate;
    }
}
