using Orvo.Engine;

namespace Orvo.Framework.Audio;

// The public ways to play: a clip on a pooled source (returned to the pool at the end), or a caller's own source.
public sealed partial class AudioSourcePool
{
    /// <summary>Plays the clip once on a pooled source; null (no source taken) when the clip is absent.</summary>
    public AudioSource? PlaySound(AudioClip? clip, float smoothMuteDuration = 0f) =>
        PlayPooled(clip, clip.IsAbsent() ? 0f : clip!.Length, null, smoothMuteDuration);

    /// <summary>Plays the clip on a pooled source for a duration (0: its length; longer or negative: looping).</summary>
    public AudioSource? PlaySound(AudioClip? clip, float duration, float smoothMuteDuration = 0f) =>
        PlayPooled(clip, duration, null, smoothMuteDuration);

    /// <summary>Plays the clip once on a pooled source routed to the mixer group.</summary>
    public AudioSource? PlaySound(AudioClip? clip, AudioMixerGroup? mixerGroup, float smoothMuteDuration = 0f) =>
        PlayPooled(clip, clip.IsAbsent() ? 0f : clip!.Length, mixerGroup, smoothMuteDuration);

    /// <summary>Plays the clip on a pooled source routed to the mixer group, for a duration.</summary>
    public AudioSource? PlaySound(AudioClip? clip, float duration, AudioMixerGroup? mixerGroup, float smoothMuteDuration = 0f) =>
        PlayPooled(clip, duration, mixerGroup, smoothMuteDuration);

    /// <summary>Plays the source's own clip: for ever when it loops, else once.</summary>
    public void PlaySound(AudioSource? source, bool poolOnEnd, float smoothMuteDuration = 0f) =>
        PlaySoundInternal(source, source?.Clip, NaturalDuration(source), null, poolOnEnd, smoothMuteDuration);

    /// <summary>Plays the source's own clip routed to the mixer group: for ever when it loops, else once.</summary>
    public void PlaySound(AudioSource? source, AudioMixerGroup? mixerGroup, bool poolOnEnd, float smoothMuteDuration = 0f) =>
        PlaySoundInternal(source, source?.Clip, NaturalDuration(source), mixerGroup, poolOnEnd, smoothMuteDuration);

    /// <summary>Plays the source's own clip for a duration.</summary>
    public void PlaySound(AudioSource? source, float duration, bool poolOnEnd, float smoothMuteDuration = 0f) =>
        PlaySoundInternal(source, source?.Clip, duration, null, poolOnEnd, smoothMuteDuration);

    /// <summary>Plays the source's own clip routed to the mixer group, for a duration.</summary>
    public void PlaySound(AudioSource? source, float duration, AudioMixerGroup? mixerGroup, bool poolOnEnd, float smoothMuteDuration = 0f) =>
        PlaySoundInternal(source, source?.Clip, duration, mixerGroup, poolOnEnd, smoothMuteDuration);

    // Without a clip no source is taken, so none is lost from the pool.
    private AudioSource? PlayPooled(AudioClip? clip, float duration, AudioMixerGroup? mixerGroup, float smoothMuteDuration)
    {
        if (clip.IsAbsent()) return null;
        var source = GetSource();
        PlaySoundInternal(source, clip, duration, mixerGroup, poolOnEnd: true, smoothMuteDuration);
        return source;
    }

    private static float NaturalDuration(AudioSource? source)
    {
        if (source.IsAbsent()) return 0f;
        if (source!.Loop) return -1f;
        return source.Clip.IsAbsent() ? 0f : source.Clip!.Length;
    }
}
