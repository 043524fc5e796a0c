using Orvo.Engine;

namespace Orvo.Framework.Audio;

// Playing on a source and the routines that end the sound.
public sealed partial class AudioSourcePool
{
    /// <summary>Plays the clip on the source; a positive duration ends in a stop or a return to the pool, a negative one loops for ever.</summary>
    internal void PlaySoundInternal(AudioSource? source, AudioClip? clip, float duration, AudioMixerGroup? mixerGroup, bool poolOnEnd,
        float smoothMuteDuration)
    {
        if (source.IsAbsent() || clip.IsAbsent()) return;
        source!.Stop();
        source.Clip = clip;
        if (mixerGroup.IsPresent()) source.OutputAudioMixerGroup = mixerGroup;
        if (duration == 0f) duration = clip!.Length;
        source.Loop = duration < 0f || duration > clip!.Length;
        source.Play();
        // A clip of length 0 (a sound that could not be read) still gives a pooled source back.
        if (duration > 0f || (duration == 0f && poolOnEnd))
            RunRoutine(poolOnEnd ? WaitToPool(source, duration, smoothMuteDuration) : WaitToStop(source, duration, smoothMuteDuration));
    }

    private IEnumerator<object?> WaitToPool(AudioSource source, float duration, float smoothMuteDuration)
    {
        yield return new WaitSeconds(duration);
        if (source.IsAbsent()) yield break;
        source.Loop = false;
        if (smoothMuteDuration > 0f) yield return StartRoutine(AudioUtility.MuteSmoothly(source, smoothMuteDuration));
        if (source.IsAbsent()) yield break;
        source.Pitch = 1f;
        PoolSource(source);
    }

    private IEnumerator<object?> WaitToStop(AudioSource source, float duration, float smoothMuteDuration)
    {
        yield return new WaitSeconds(duration);
        if (smoothMuteDuration > 0f && source.IsPresent()) yield return StartRoutine(AudioUtility.MuteSmoothly(source, smoothMuteDuration));
        if (source.IsPresent()) source.Stop();
    }
}
