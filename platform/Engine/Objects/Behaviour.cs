namespace Orvo.Engine;

/// <summary>A component with an enabled flag and the lifecycle hooks the engine calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal LifecycleState Lifecycle;
    internal readonly HookMask Hooks;

    protected Behaviour() => Hooks = HookMask.For(GetType());

    /// <summary>Whether the behaviour takes part in the frame; toggling it calls the enable or disable hook.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) EngineHost.Current.LifecycleRunner.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Starts a routine on this behaviour; it stops when the behaviour is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => EngineHost.Current.Routines.Start(this, steps);

    /// <summary>Starts a routine on this behaviour with no handle to it, so its holder is reused once it ends (see <see cref="RoutineScheduler.Run"/>).</summary>
    public void RunRoutine(IEnumerator<object?> steps) => EngineHost.Current.Routines.Run(this, steps);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => EngineHost.Current.Routines.StopAll(this);

    /// <summary>At creation, after every object of the same load has been built.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>When the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>At the start of the behaviour's first frame.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Late in every frame, after routines and tweens.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Every fixed physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>When this object's body starts touching another.</summary>
    protected internal virtual void OnContactEnter(Collision collision) { }
    /// <summary>When this object's 2D body starts touching another.</summary>
    protected internal virtual void OnContactEnter2D(Collision2D collision) { }
    /// <summary>When a collider enters a trigger volume of this object (or this object enters one).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>When a collider leaves a trigger volume of this object (or this object leaves one).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>When the pointer presses this object's collider.</summary>
    protected internal virtual void OnPress() { }
    /// <summary>When the behaviour stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>When the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
}
