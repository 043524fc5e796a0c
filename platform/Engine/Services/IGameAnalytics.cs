namespace Orvo.Engine;

/// <summary>A game-analytics service: progression, business and design events.</summary>
public interface IGameAnalytics
{
    /// <summary>Prepares the service; events sent before are still accepted.</summary>
    void Initialize();

    /// <summary>A progression event with one to three progression names (outermost first).</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null);

    /// <summary>A purchase: currency, amount, item type, item id and cart type.</summary>
    void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);

    /// <summary>A design event by id, with an optional value.</summary>
    void AddDesignEvent(string eventId, float? value = null);
}
