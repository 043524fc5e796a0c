/*
 * Picks a clip by random index and hands it to the AudioSourcePool, which does the playing,
 * stopping and pooling.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Audio;

/// <summary>Plays one clip chosen at random from a list, on its own source or a pooled one.</summary>
public class RandomAudioAction : Behaviour, IMultipleEventHandler
{
    [Stored] public AudioSource? m_Source;
    [Stored] public AudioClip[]? m_Clips;
    [Stored] public AudioMixerGroup? m_MixerGroup;
    [Stored] public float m_Duration;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Plays a uniformly chosen clip; nothing when the list is empty.</summary>
    public void PlayRandom()
    {
        if (m_Clips is null || m_Clips.Length == 0) return;
        Play(m_Clips[EngineHost.Current.Random.Range(0, m_Clips.Length)]);
    }

    private void Play(AudioClip? clip)
    {
        var pool = AudioSourcePool.Instance;
        if (m_Source.IsPresent())
        {
            // A null entry leaves the own source's current clip to play; without an own source,
            // nothing plays.
            if (clip.IsPresent()) m_Source!.Clip = clip;
            // This overload keeps a looping source looping for ever; passing duration 0 to the
            // other would clear Loop and play once.
            if (m_Duration == 0f) pool.PlaySound(m_Source, m_MixerGroup, false);
            else pool.PlaySound(m_Source, m_Duration, m_MixerGroup, false);
            return;
        }
        // A 2-second clip with duration 5 loops, then its source is pooled after 5 seconds; a
        // negative duration loops without a scheduled return.
        if (clip.IsPresent()) pool.PlaySound(clip, m_Duration, m_MixerGroup);
    }

    void IMultipleEventHandler.AddActions(ActionList list) => list.Add(new CustomAction(PlayRandom));

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);
}
