using Orvo.Engine;

namespace Orvo.Framework.Audio;

/// <summary>Audio helpers shared by the audio components.</summary>
public static class AudioUtility
{
    /// <summary>A routine lowering the source's volume linearly towards 0 over <paramref name="duration"/> seconds of game time.</summary>
    public static IEnumerator<object?> MuteSmoothly(AudioSource source, float duration = 1f)
    {
        var clock = EngineHost.Current.Time;
        var start = clock.Time;
        var startVolume = source.Volume;
        var elapsed = 0f;
        while (elapsed < duration && source.IsPresent())
        {
            source.Volume = startVolume * (1f - elapsed / duration);
            yield return null;
            elapsed = clock.Time - start;
        }
    }
}
