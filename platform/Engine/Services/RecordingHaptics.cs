namespace Orvo.Engine;

/// <summary>Haptics that vibrate nothing and record each kind played.</summary>
public sealed class RecordingHaptics(ServiceCallLog log) : IHaptics
{
    public const string ServiceName = "Haptics";

    public void Play(HapticKind kind) => log.Record(ServiceName, nameof(Play), kind);
}
