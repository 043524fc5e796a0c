using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.Audio;

/// <summary>The scene-wide pool of audio sources for short sounds; plays a clip for a duration, then stops or pools the source.</summary>
public sealed partial class AudioSourcePool : ComponentSingleton<AudioSourcePool>
{
    /// <summary>Name of every source the pool hands out.</summary>
    public const string SourceName = "AudioSource";

    [Stored] public AudioSource? m_Template;
    [Stored] public int m_Capacity;
    [Stored] public Transform? m_PoolParent;
    private ComponentPool<AudioSource>? m_Pool;

    /// <summary>Makes the pool (sources active while out, inactive while idle) and fills it with the capacity.</summary>
    protected override void AwakeInitialize()
    {
        m_Pool = new ComponentPool<AudioSource>(m_Capacity, m_Template, SourceName, controlActivation: true, m_PoolParent);
        m_Pool.FillPool(m_Capacity);
    }

    /// <summary>Takes an idle source (or makes one) and puts it under the pool parent at local position zero.</summary>
    public AudioSource GetSource()
    {
        var source = m_Pool!.GetObject();
        source.Transform.SetParent(m_PoolParent, keepWorld: true);
        source.Transform.LocalPosition = Vector3.Zero;
        return source;
    }

    /// <summary>Stops the source, resets clip, mixer group, loop, volume and play-at-creation, and gives it back to the pool.</summary>
    public void PoolSource(AudioSource source)
    {
        source.Stop();
        ResetSource(source);
        m_Pool!.PoolObject(source);
    }

    private static void ResetSource(AudioSource source)
    {
        source.Clip = null;
        source.OutputAudioMixerGroup = null;
        source.Loop = false;
        source.Volume = 1f;
        source.PlayOnAwake = false;
    }
}
