namespace Orvo.Engine;

/// <summary>A part attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? NotAttached();

    /// <summary>The transform of the owning scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's tag.</summary>
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    internal bool IsAttached => _sceneObject is not null;

    // Out of line, so the property stays small enough to be inlined where it is read (every frame, everywhere).
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        if (string.IsNullOrEmpty(Name)) Name = owner.Name;
    }

    /// <summary>The first live component of the type on this component's object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    /// <summary>Finds the first live component of the type on this component's object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    /// <summary>The first component of the type on the object or below it, depth first, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>The first component of the type on the object or above it, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    /// <summary>Every component of the type on the object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called by the lifecycle when the owning object or the component is destroyed.</summary>
    internal virtual void DestroyNow() => MarkDestroyed();

    public override string ToString() => $"{(_sceneObject?.Name ?? Name)} ({GetType().Name})";
}
