using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>A stored list of editor-wired calls plus listeners added in code; invoking runs the stored calls, then the listeners.</summary>
public sealed class CallList
{
    private readonly List<Action> _listeners = new();

    /// <summary>The calls wired in content.</summary>
    [Stored("calls")] public List<StoredCall> Calls { get; set; } = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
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
