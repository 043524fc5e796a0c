namespace Orvo.Engine;

/// <summary>Calls the lifecycle hooks of behaviours in the documented order and keeps the lists the frame walks.</summary>
public sealed class LifecycleRunner
{
    private static readonly Action<Behaviour> CreateHook = static b => b.OnCreate();
    private static readonly Action<Behaviour> EnableHook = static b => b.OnEnable();
    private static readonly Action<Behaviour> FirstFrameHook = static b => b.OnFirstFrame();
    private static readonly Action<Behaviour> DisableHook = static b => b.OnDisable();
    private static readonly Action<Behaviour> DestroyHook = static b => b.OnDestroy();

    private readonly EngineHost _host;
    // A count, not a list: dropping the destroyed from a list of every behaviour cost a pass over all of them each frame anything went.
    private int _liveBehaviours;
    private int _destroyedSinceCompaction;
    // Per hook, only the behaviours whose type overrides it, in registration order: the passes of a frame then cost
    // nothing for behaviours that have no such hook (renderers, colliders, UI parts), however many there are.
    private readonly HookedList _frameHooked = new(FrameHook.Frame);
    private readonly HookedList _lateFrameHooked = new(FrameHook.LateFrame);
    private readonly HookedList _physicsHooked = new(FrameHook.PhysicsStep);
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Component> _deferred = new();
    private readonly List<EngineObject> _removeAtEndOfFrame = new();
    private readonly List<(EngineObject Target, float Due, Action<EngineObject>? OnDue)> _delayed = new();
    private int _buildDepth;
    private bool _needsCompaction;

    internal LifecycleRunner(EngineHost host) => _host = host;

    /// <summary>Number of live behaviours the frame walks.</summary>
    public int LiveBehaviourCount => _liveBehaviours;

    /// <summary>Counts changes of what the per-frame walks look at: registrations, enables, disables, starts and destroys.</summary>
    internal int LifecycleChanges { get; private set; }

    /// <summary>While building content, hooks of new components wait until <see cref="EndBuild"/>.</summary>
    public void BeginBuild() => _buildDepth++;

    /// <summary>Ends a build; at the outermost end the waiting components get their hooks in the order they were added.</summary>
    public void EndBuild(bool runHooks = true)
    {
        if (--_buildDepth > 0) return;
        var pending = _deferred.ToArray();
        _deferred.Clear();
        if (!runHooks) return;
        foreach (var c in pending) Activate(c);
    }

    /// <summary>Drops the components added during a build that failed, without calling their hooks.</summary>
    public void AbandonBuild()
    {
        _buildDepth = Math.Max(0, _buildDepth - 1);
        if (_buildDepth == 0) _deferred.Clear();
    }

    internal void Added(Component component)
    {
        UiChanges.PartsChanged(component);
        if (_buildDepth > 0) { _deferred.Add(component); return; }
        Activate(component);
    }

    private void Activate(Component component)
    {
        if (component is not Behaviour b || b.IsDestroyed || b.Lifecycle.Registered) return;
        b.Lifecycle.Registered = true;
        LifecycleChanges++;
        _liveBehaviours++;
        if (b.Hooks.Frame) _frameHooked.Add(b);
        if (b.Hooks.LateFrame) _lateFrameHooked.Add(b);
        if (b.Hooks.PhysicsStep) _physicsHooked.Add(b);
        if (!b.SceneObject.ActiveInHierarchy) return;
        Create(b);
        if (b.Enabled && !b.IsDestroyed) Enable(b);
    }

    private void Create(Behaviour b)
    {
        if (b.Lifecycle.Created) return;
        b.Lifecycle.Created = true;
        Call(b, CreateHook);
    }

    private void Enable(Behaviour b)
    {
        UiChanges.EnabledChanged(b);
        b.Lifecycle.EnableCalled = true;
        LifecycleChanges++;
        Call(b, EnableHook);
        if (b.Lifecycle.Started) return;
        // Only the per-frame passes read the started mark: a type without any of those hooks (renderers, colliders)
        // counts as started at once instead of waiting in the queue, which a scene's first frame would walk.
        if (b.Hooks.Any) _startQueue.Add(b);
        else b.Lifecycle.Started = true;
        LifecycleChanges++;
    }

    private void Disable(Behaviour b)
    {
        UiChanges.EnabledChanged(b);
        b.Lifecycle.EnableCalled = false;
        LifecycleChanges++;
        Call(b, DisableHook);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.Lifecycle.Registered) return;
        if (b.IsActiveAndEnabled && !b.Lifecycle.EnableCalled)
        {
            Create(b);
            if (b.IsActiveAndEnabled) Enable(b);
        }
        else if (!b.IsActiveAndEnabled && b.Lifecycle.EnableCalled) Disable(b);
    }

    internal void ActiveChanged(SceneObject obj)
    {
        UiChanges.Switched(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Lifecycle.Registered || b.IsDestroyed) continue;
            if (obj.ActiveInHierarchy)
            {
                Create(b);
                if (b.Enabled && !b.Lifecycle.EnableCalled && !b.IsDestroyed) Enable(b);
            }
            else
            {
                _host.Routines.StopAll(b);
                if (b.Lifecycle.EnableCalled) Disable(b);
            }
        }
    }

    internal void RunFirstFrames()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            if (b.Lifecycle.Started || !b.IsActiveAndEnabled) continue;
            b.Lifecycle.Started = true;
            LifecycleChanges++;
            Call(b, FirstFrameHook);
        }
        _startQueue.RemoveAll(static b => b.Lifecycle.Started || b.IsDestroyed);
    }

    internal void RunFrameHooks() => _frameHooked.Run(this);
    internal void RunLateFrameHooks() => _lateFrameHooked.Run(this);
    internal void RunPhysicsHooks() => _physicsHooked.Run(this);

    /// <summary>Calls one hook; an exception is logged with the behaviour as context and the loop goes on.</summary>
    public void Call(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception ex) { Failed(ex, b); }
    }

    /// <summary>Logs a hook's exception with the behaviour as context.</summary>
    internal void Failed(Exception ex, Behaviour b) => _host.Log.Exception(ex, b);

    internal void Destroy(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f) { _delayed.Add((obj, _host.Time.Time + delaySeconds, null)); return; }
        switch (obj)
        {
            case SceneObject so: DestroyTree(so); _removeAtEndOfFrame.Add(so); break;
            case Transform t: throw new InvalidOperationException($"Cannot destroy the transform of {t.SceneObject.Name}; destroy its scene object instead.");
            case Component c: DestroyComponent(c); _removeAtEndOfFrame.Add(c); break;
            case Asset a: _host.Assets.DestroyAsset(a); break;
            default: obj.MarkDestroyed(); break;
        }
    }

    /// <summary>Calls <paramref name="onDue"/> with the object at the end of the frame in which the delay has passed, in turn with delayed destroys, unless it is destroyed by then.</summary>
    internal void After(EngineObject target, float delaySeconds, Action<EngineObject> onDue) =>
        _delayed.Add((target, _host.Time.Time + delaySeconds, onDue));

    /// <summary>Destroys a whole tree now, children first, calling disable and destroy hooks.</summary>
    internal void DestroyTree(SceneObject so)
    {
        if (so.IsDestroyed) return;
        using (var children = new ListSnapshot<Transform>(so.Transform.Children))
            foreach (var child in children.Items) DestroyTree(child.SceneObject);
        using var components = new ListSnapshot<Component>(so.Components);
        foreach (var c in components.Items) DestroyComponent(c);
        so.MarkDestroyed();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        UiChanges.PartsChanged(c);
        if (c is Behaviour b)
        {
            _host.Routines.StopAll(b);
            if (b.Lifecycle.EnableCalled) Disable(b);
            c.MarkDestroyed();
            LifecycleChanges++;
            if (b.Lifecycle.Registered) _destroyedSinceCompaction++;
            if (b.Lifecycle.Created) Call(b, DestroyHook);
            _needsCompaction = true;
        }
        else c.DestroyNow();
    }

    internal void EndOfFrame()
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due > _host.Time.Time) continue;
            var (target, _, onDue) = _delayed[i];
            _delayed.RemoveAt(i);
            if (target.IsDestroyed) continue;
            if (onDue is null) Destroy(target, 0f);
            else onDue(target);
        }
        if (_removeAtEndOfFrame.Count > 0)
        {
            foreach (var obj in _removeAtEndOfFrame)
            {
                if (obj is SceneObject so) so.DetachForDestroy();
                else if (obj is Component c && c.IsAttached) c.SceneObject.RemoveComponent(c);
            }
            _removeAtEndOfFrame.Clear();
        }
        if (_needsCompaction)
        {
            _liveBehaviours -= _destroyedSinceCompaction;
            _destroyedSinceCompaction = 0;
            _frameHooked.RemoveDestroyed();
            _lateFrameHooked.RemoveDestroyed();
            _physicsHooked.RemoveDestroyed();
            _needsCompaction = false;
        }
    }
}
