namespace Orvo.Engine;

/// <summary>Plays vibrations of a kind.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
