namespace Orvo.Engine;

/// <summary>Haptics that vibrate nothing and record each kind played (while the log records).</summary>
public sealed class RecordingHaptics(ServiceCallLog log) : IHaptics
{
    public const string ServiceName = "Haptics";

    public void Play(HapticKind kind)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(Play), kind);
    }
}
