namespace Orvo.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Template> _builtFrom = new();

    internal Scene(string name, int buildIndex, string? path)
    {
        Name = name;
        BuildIndex = buildIndex;
        Path = path;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Position in the build list, or -1 for scenes outside it (the persistent scene, scenes made in code).</summary>
    public int BuildIndex { get; }

    /// <summary>The content file the scene came from, if any.</summary>
    public string? Path { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The objects at the top of the scene's hierarchy, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>
    /// The templates the scene's file copied objects from. They stay loaded while the scene is, so the next scene built
    /// from them (the next level) copies them again instead of reading and building them anew.
    /// </summary>
    internal IReadOnlyList<Template> BuiltFrom => _builtFrom;

    internal void NoteBuiltFrom(Template template) { if (!_builtFrom.Contains(template)) _builtFrom.Add(template); }

    internal void AddRoot(SceneObject obj) { if (!_roots.Contains(obj)) _roots.Add(obj); }
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Every component of the type in this scene, depth first in root order.</summary>
    public void Collect<T>(List<T> into, bool includeInactive) where T : class
    {
        for (var i = 0; i < _roots.Count; i++) _roots[i].CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of the type in this scene, depth first in root order, or null.</summary>
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
            if (_roots[i].FindInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
