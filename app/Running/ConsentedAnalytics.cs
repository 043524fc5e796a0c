using Orvo.Engine;

namespace Velmora.App;

/// <summary>
/// Passes analytics and attribution events on only while the player's "record analytics" setting is on. The setting is
/// read at every event, so switching it in the settings page applies at once.
/// </summary>
public sealed class ConsentedAnalytics(StoredSettings settings, IGameAnalytics analytics, IAttribution attribution) : IGameAnalytics, IAttribution
{
    /// <summary>The stored setting (1 on, 0 off; on while never set) that the settings page's toggle writes.</summary>
    public const string RecordAnalyticsKey = "velmora.settings.recordAnalytics";

    private bool Recording => settings.GetInt(RecordAnalyticsKey, 1) != 0;

    public void Initialize() => analytics.Initialize();

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        if (Recording) analytics.AddProgressionEvent(status, progression01, progression02, progression03);
    }

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType)
    {
        if (Recording) analytics.AddBusinessEvent(currency, amount, itemType, itemId, cartType);
    }

    public void AddDesignEvent(string eventId, float? value = null)
    {
        if (Recording) analytics.AddDesignEvent(eventId, value);
    }

    public void TrackEvent(string eventToken)
    {
        if (Recording) attribution.TrackEvent(eventToken);
    }
}
