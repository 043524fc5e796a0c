namespace Orvo.Engine;

/// <summary>Attribution that sends nothing and records each event token (while the log records).</summary>
public sealed class RecordingAttribution(ServiceCallLog log) : IAttribution
{
    public const string ServiceName = "Attribution";

    public void TrackEvent(string eventToken)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(TrackEvent), eventToken);
    }
}
