namespace Orvo.Engine;

public sealed partial class EngineHost
{
    /// <summary>True while the game's window has the input focus; headless hosts keep it unless told otherwise.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the window gains or loses the input focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Called by the backend (or a test) with the window's focus; raises <see cref="FocusChanged"/> on a change only.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        if (FocusChanged is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<bool>)listener)(hasFocus); }
            catch (Exception ex) { Log.Exception(ex, listener.Target); }
        }
    }
}
