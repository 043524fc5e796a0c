namespace Orvo.Engine;

/// <summary>A part attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The transform of the owning scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's tag.</summary>
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    internal bool IsAttached => _sceneObject is not null;

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        if (string.IsNullOrEmpty(Name)) Name = owner.Name;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called by the lifecycle when the owning object or the component is destroyed.</summary>
    internal virtual void DestroyNow() => MarkDestroyed();

    public override string ToString() => $"{(_sceneObject?.Name ?? Name)} ({GetType().Name})";
}
