namespace Orvo.Engine;

public partial class Tween
{
    private Action? _onStart, _onPlay, _onPause, _onUpdate, _onRewind, _onComplete, _onStepComplete, _onKill;
    private protected Action<int>? OnWaypointHandler;
    private ITweenListener? _listener;

    /// <summary>Sets the one handler raised the first time the tween starts after its delay (again after a rewind or restart).</summary>
    public Tween OnStart(Action? handler) { _onStart = handler; return this; }

    /// <summary>Sets the handler raised when the tween begins to play after its delay, and on every resume.</summary>
    public Tween OnPlay(Action? handler) { _onPlay = handler; return this; }

    /// <summary>Sets the handler raised when a playing tween is paused.</summary>
    public Tween OnPause(Action? handler) { _onPause = handler; return this; }

    /// <summary>Sets the handler raised after every step that moved the tween.</summary>
    public Tween OnUpdate(Action? handler) { _onUpdate = handler; return this; }

    /// <summary>Sets the handler raised when the tween is rewound or reaches its start playing backwards.</summary>
    public Tween OnRewind(Action? handler) { _onRewind = handler; return this; }

    /// <summary>Sets the handler raised when the tween reaches its end.</summary>
    public Tween OnComplete(Action? handler) { _onComplete = handler; return this; }

    /// <summary>Sets the handler raised at the end of every loop (also the last).</summary>
    public Tween OnStepComplete(Action? handler) { _onStepComplete = handler; return this; }

    /// <summary>Sets the handler raised once when the tween is killed.</summary>
    public Tween OnKill(Action? handler) { _onKill = handler; return this; }

    /// <summary>Sets the handler a path tween raises with the index of every waypoint it reaches (0 is the start).</summary>
    public Tween OnWaypointChange(Action<int>? handler) { OnWaypointHandler = handler; return this; }

    /// <summary>Replaces every handler of the tween with one listener that hears all its callbacks (null: none).</summary>
    public Tween SetListener(ITweenListener? listener)
    {
        ClearCallbacks();
        _listener = listener;
        return this;
    }

    private void ClearCallbacks()
    {
        _onStart = _onPlay = _onPause = _onUpdate = _onRewind = _onComplete = _onStepComplete = _onKill = null;
        OnWaypointHandler = null;
        _listener = null;
    }

    private protected void Fire(TweenCallback callback)
    {
        Fire(callback switch
        {
            TweenCallback.Start => _onStart,
            TweenCallback.Play => _onPlay,
            TweenCallback.Pause => _onPause,
            TweenCallback.Update => _onUpdate,
            TweenCallback.Rewind => _onRewind,
            TweenCallback.Complete => _onComplete,
            TweenCallback.StepComplete => _onStepComplete,
            _ => _onKill,
        });
        if (_listener is null) return;
        try { _listener.OnTweenCallback(this, callback); }
        catch (Exception ex) { EngineHost.TryCurrent?.Log.Exception(ex, Target); }
    }

    private protected void FireWaypoint(int waypoint)
    {
        Fire(OnWaypointHandler, waypoint);
        if (_listener is null) return;
        try { _listener.OnTweenWaypoint(this, waypoint); }
        catch (Exception ex) { EngineHost.TryCurrent?.Log.Exception(ex, Target); }
    }

    // A failing handler is logged against the target and the tween service carries on.
    private protected void Fire(Action? handler)
    {
        if (handler is null) return;
        try { handler(); }
        catch (Exception ex) { EngineHost.TryCurrent?.Log.Exception(ex, Target); }
    }

    private protected void Fire(Action<int>? handler, int value)
    {
        if (handler is null) return;
        try { handler(value); }
        catch (Exception ex) { EngineHost.TryCurrent?.Log.Exception(ex, Target); }
    }
}
