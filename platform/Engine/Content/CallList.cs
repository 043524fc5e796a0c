using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>A stored list of editor-wired calls plus listeners added in code; invoking runs the stored calls, then the listeners.</summary>
public sealed class CallList
{
    private readonly List<Action> _listeners = new();

    /// <summary>The calls wired in content.</summary>
    [Stored("calls")] public List<StoredCall> Calls { get; set; } = new();

    /// <summary>Number of listeners added in code.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener run after the stored calls.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);
    /// <summary>Removes one occurrence of the listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    /// <summary>Removes every listener added in code; the stored calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the stored calls (skipping absent targets), then the listeners; a failing call is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var call in Calls)
        {
            if (call.Target.IsAbsent()) continue;
            if (call.Resolved is null && CallBinder.Bind(call) is { } problem)
            {
                Log.Warning($"Call skipped: {problem}.", call.Target);
                continue;
            }
            try { call.Resolved!(); }
            catch (Exception ex) { Log.Exception(ex, call.Target); }
        }
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
