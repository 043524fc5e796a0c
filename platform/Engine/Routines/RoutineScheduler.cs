namespace Orvo.Engine;

/// <summary>Keeps the running routines and resumes them at their moment of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private readonly List<Routine> _running = new();
    private readonly Stack<Routine> _reusable = new();

    internal RoutineScheduler(EngineHost host) => _host = host;

    /// <summary>Number of routines not yet finished.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a routine and runs it to its first wait at once.</summary>
    public Routine Start(Behaviour owner, IEnumerator<object?> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        return Begin(new Routine(owner, steps));
    }

    /// <summary>
    /// Starts a routine like <see cref="Start"/> but gives no handle to it, so the holder of a finished one runs the
    /// next: steps that are themselves reused (a step function object kept by its behaviour) then start at no cost.
    /// </summary>
    public void Run(Behaviour owner, IEnumerator<object?> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = Begin(_reusable.TryPop(out var idle) ? idle.Reuse(owner, steps) : Routine.WithoutHandle(owner, steps));
        if (routine.IsDone) _reusable.Push(routine);
    }

    private Routine Begin(Routine routine)
    {
        var owner = routine.Owner;
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _host.Log.Warning($"Routine not started because {owner} is inactive or destroyed.", owner);
            routine.Stop();
            return routine;
        }
        routine.Advance(_host);
        if (!routine.IsDone) _running.Add(routine);
        return routine;
    }

    /// <summary>Stops every routine of a behaviour.</summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.Stop();
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.WaitsForEndOfFrame != endOfFrame || (!endOfFrame && r.LastAdvancedFrame == _host.Time.FrameCount) || !r.IsReady(_host.Time)) continue;
            r.Advance(_host);
        }
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone) _running[kept++] = r;
            else if (r.Reusable) _reusable.Push(r);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
