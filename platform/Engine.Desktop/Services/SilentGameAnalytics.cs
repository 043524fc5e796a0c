/*
 * Accepts the same analytics and attribution calls as the file-backed classes and does nothing
 * with them, so callers need no check for analytics being off.
 */
namespace Orvo.Engine.Desktop;

/// <summary>Analytics switched off: every event is dropped.</summary>
public sealed class SilentGameAnalytics : IGameAnalytics, IAttribution
{
    public void Initialize() { }
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null) { }
    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) { }
    public void AddDesignEvent(string eventId, float? value = null) { }
    public void TrackEvent(string eventToken) { }
}
