namespace Orvo.Engine;

/// <summary>Game analytics that send nothing and record each event.</summary>
public sealed class RecordingGameAnalytics(ServiceCallLog log) : IGameAnalytics
{
    public const string ServiceName = "GameAnalytics";

    public void Initialize() => log.Record(ServiceName, nameof(Initialize));

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null) =>
        log.Record(ServiceName, nameof(AddProgressionEvent), status, progression01, progression02, progression03);

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        log.Record(ServiceName, nameof(AddBusinessEvent), currency, amount, itemType, itemId, cartType);

    public void AddDesignEvent(string eventId, float? value = null) => log.Record(ServiceName, nameof(AddDesignEvent), eventId, value);
}
