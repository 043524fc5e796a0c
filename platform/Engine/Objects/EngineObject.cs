namespace Orvo.Engine;

/// <summary>Base of every object the engine owns: scene objects, components and assets.</summary>
public abstract partial class EngineObject
{
    private static int _nextInstanceId;

    /// <summary>Display name; scene objects and assets take it from their content.</summary>
    public string Name { get; set; } = "";

    /// <summary>Flags that change how the engine keeps the object.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>True once the object has been destroyed (it is then absent).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A process-unique number for this object.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _nextInstanceId);

    /// <summary>Raised once when the object is destroyed, after it became absent.</summary>
    public event Action<EngineObject>? Destroyed;

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        var handler = Destroyed;
        Destroyed = null;
        handler?.Invoke(this);
    }

    /// <summary>Destroys the object now (it becomes absent at once) or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj.IsAbsent()) return;
        EngineHost.Current.LifecycleRunner.Destroy(obj!, delaySeconds);
    }

    /// <summary>Marks a root scene object (or a component's object) to survive single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var sceneObject = obj switch { SceneObject so => so, Component c => c.SceneObject, _ => null };
        if (sceneObject is null) return;
        EngineHost.Current.Scenes.MoveToPersistent(sceneObject.Transform.Root.SceneObject);
    }

    /// <summary>The first live component of the type in the loaded scenes (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.FindObjectOfType<T>(includeInactive);

    /// <summary>Every live component of the type in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
