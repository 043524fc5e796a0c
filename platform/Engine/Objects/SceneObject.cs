namespace Orvo.Engine;

/// <summary>An entity of a scene: name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components;
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject") : this(name, EngineHost.Current.Scenes.ActiveScene) { }

    /// <summary>Creates an object at the root of the given scene (or of none, while content is being built).</summary>
    public SceneObject(string name, Scene? scene) : this(name, scene, new Transform()) { }

    // A copy gets a transform of its original's type at once (an interface element's is a RectTransform), instead of a
    // plain one replaced, and room for as many components as its original has.
    internal SceneObject(string name, Scene? scene, Transform transform, int componentCapacity = 4)
    {
        _components = new List<Component>(componentCapacity);
        Name = name;
        Transform = transform;
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = scene;
        scene?.AddRoot(this);
        ActiveInHierarchy = true;
    }

    /// <summary>Position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; private set; }

    /// <summary>Tag text; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer number (0 to 31).</summary>
    public int Layer { get; set; }

    /// <summary>Whether the object itself is set active.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>Whether the object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene this object belongs to.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's components in order, the destroyed ones until they leave.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template this object is stored in; such objects are in no scene and get no hooks.</summary>
    internal Template? TemplateOwner { get; set; }

    /// <summary>Whether the object carries the tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; the change runs down the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) { for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy(); return; }
        ActiveInHierarchy = now;
        if (!IsDestroyed && EngineHost.TryCurrent is { } host) host.LifecycleRunner.ActiveChanged(this);
        using var children = new ListSnapshot<Transform>(Transform.Children);
        foreach (var c in children.Items) c.SceneObject.RefreshActiveInHierarchy();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Adds a component of the given type; its creation and enable hooks run now unless content is being built.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a type known at run time.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            replacement.AdoptFrom(Transform);
            _components[0] = replacement;
            Transform = replacement;
            replacement.Attach(this);
            return replacement;
        }
        component.Attach(this);
        _components.Add(component);
        if (TemplateOwner is null) EngineHost.TryCurrent?.LifecycleRunner.Added(component);
        return component;
    }

    /// <summary>The first live component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first live component of the type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Finds the first live component of the type.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of the type, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Walked by index: enumerating the read-only view would allocate on every call.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it: depth first, parent before children, in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectInChildren(into, includeInactive);
    }

    internal T? FindInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.FindInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>First component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void DetachForDestroy()
    {
        if (Transform.Parent is null) Scene?.RemoveRoot(this);
        else Transform.DetachFromParentForDestroy();
    }
}
