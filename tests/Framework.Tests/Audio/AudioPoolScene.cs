using Orvo.Engine;
using Orvo.Framework.Audio;
using Orvo.Framework.Tests.Events;

namespace Orvo.Framework.Tests.Audio;

/// <summary>A host with an audio source pool of a given capacity whose sources are copied from an inactive template.</summary>
public sealed class AudioPoolScene : IDisposable
{
    public AudioPoolScene(int capacity = 2)
    {
        var template = new SceneObject("template").AddComponent<AudioSource>();
        template.SceneObject.SetActive(false);
        Logged.Build(() =>
        {
            var holder = new SceneObject("pool");
            Parent = new SceneObject("sources").Transform;
            Pool = holder.AddComponent<AudioSourcePool>();
            Pool.m_Template = template;
            Pool.m_Capacity = capacity;
            Pool.m_PoolParent = Parent;
        });
    }

    public LoggedHost Logged { get; } = new();
    public EngineHost Host => Logged.Host;
    public AudioSourcePool Pool { get; private set; } = null!;
    public Transform Parent { get; private set; } = null!;

    /// <summary>The pooled sources that are idle: inactive under the pool parent.</summary>
    public int IdleCount => Parent.Children.Count(c => !c.SceneObject.ActiveSelf);

    public static AudioClip Clip(float seconds = 2f) => AudioClip.CreateSilent("beep", seconds);

    /// <summary>An active source of the caller's own, outside the pool.</summary>
    public static AudioSource OwnSource(AudioClip? clip = null)
    {
        var source = new SceneObject("own").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    public void Dispose() => Logged.Dispose();
}
