namespace Orvo.Engine;

/// <summary>A list of listeners of a widget's value; invoking calls them in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it.</summary>
    public void AddListener(Action<T> listener) { _listeners.Add(listener); _changed = true; }
    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action<T> listener) { if (_listeners.Remove(listener)) _changed = true; }
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener with the value; a failing listener is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        // Listeners may add or remove listeners while being called; they walk a copy made only after a change.
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(value); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
