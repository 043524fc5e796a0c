using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Audio;

/// <summary>An action switching the persistent music to another clip, leaving it alone when that clip already plays.</summary>
public class MusicChanger : EventableBehaviour
{
    [Stored] public AudioClip? m_Music;
    [Stored] public float m_Volume = 1f;

    /// <summary>Stops the music player and plays the clip at the volume; needs an existing persistent music object.</summary>
    public void ChangeMusic()
    {
        if (!PersistentMusic.IsAlive || m_Music.IsAbsent()) return;
        var player = PersistentMusic.Instance.MusicPlayer;
        if (player.IsAbsent() || player!.Clip == m_Music) return;
        player.Stop();
        player.Clip = m_Music;
        player.Volume = m_Volume;
        player.Play();
    }

    /// <summary>Publishes the music change.</summary>
    public override void AddActions(ActionList list) => list.Add(new CustomAction(ChangeMusic));
}
