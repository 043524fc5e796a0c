/*
 * Turns each analytics event into one entry of the shared ServiceCallLog, which keeps it in order
 * with the other services' calls.
 */
namespace Orvo.Engine;

/// <summary>Game analytics that send nothing and record each event (while the log records).</summary>
public sealed class RecordingGameAnalytics(ServiceCallLog log) : IGameAnalytics
{
    public const string ServiceName = "GameAnalytics";

    public void Initialize()
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(Initialize));
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        // Record appends without looking at IsRecording, so the check here is what keeps a
        // switched-off log empty.
        if (log.IsRecording) log.Record(ServiceName, nameof(AddProgressionEvent), status, progression01, progression02, progression03);
    }

    public void AddBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(AddBusinessEvent), currency, amount, itemType, itemId, cartType);
    }

    public void AddDesignEvent(string eventId, float? value = null)
    {
        // Without a value the entry still holds two arguments, the second null, but its text drops
        // that one: GameAnalytics.AddDesignEvent(a).
        if (log.IsRecording) log.Record(ServiceName, nameof(AddDesignEvent), eventId, value);
    }
}
