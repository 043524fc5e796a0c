using Orvo.Engine;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.Audio;

/// <summary>The scene-spanning owner of the music player, the audio source on its own object.</summary>
public sealed class PersistentMusic : ComponentSingleton<PersistentMusic>
{
    private AudioSource? m_MusicPlayer;

    /// <summary>The audio source that plays the music.</summary>
    public AudioSource? MusicPlayer => m_MusicPlayer;

    protected override void AwakeInitialize() => m_MusicPlayer = GetComponent<AudioSource>();
}
