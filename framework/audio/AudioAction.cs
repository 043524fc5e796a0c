using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Audio;

/// <summary>Plays a clip as an action: on its own source, or on a pooled one, at a random pitch in a range.</summary>
public class AudioAction : Behaviour, IMultipleEventHandler
{
    [Stored] public AudioSource? m_Source;
    [Stored] public AudioClip? m_Clip;
    [Stored] public AudioMixerGroup? m_MixerGroup;
    [Stored] public float m_Duration;
    [Stored] public float m_MinPitch = 1f;
    [Stored] public float m_MaxPitch = 1f;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Plays for the configured duration (0: the clip's natural length).</summary>
    public void Play() => Play(m_Duration);

    /// <summary>Plays for a duration; with no own source the clip plays on a pooled source that returns at the end.</summary>
    public void Play(float duration)
    {
        var pool = AudioSourcePool.Instance;
        if (m_Source.IsPresent())
        {
            m_Source!.Pitch = RandomPitch();
            if (m_Clip.IsPresent()) m_Source.Clip = m_Clip;
            if (duration == 0f) pool.PlaySound(m_Source, m_MixerGroup, false);
            else pool.PlaySoundInternal(m_Source, m_Source.Clip, duration, m_MixerGroup, false, 0f);
            return;
        }
        if (m_Clip.IsAbsent()) return;
        var pooled = pool.GetSource();
        pooled.Pitch = RandomPitch();
        pooled.Clip = m_Clip;
        pool.PlaySoundInternal(pooled, m_Clip, duration, m_MixerGroup, true, 0f);
    }

    /// <summary>Pauses the own source; a pooled sound cannot be paused.</summary>
    public void Pause()
    {
        if (m_Source.IsPresent()) m_Source!.Pause();
    }

    /// <summary>Publishes play, pause and play for a duration.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(Play));
        list.Add(new CustomAction(Pause));
        list.Add(new CustomAction<float>(Play));
    }

    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    private float RandomPitch() => EngineHost.Current.Random.Range(m_MinPitch, m_MaxPitch);
}
