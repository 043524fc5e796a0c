namespace Orvo.Engine;

/// <summary>Where audio sources make sound; the desktop backend plays through the sound card, headless records.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the source's clip from the beginning with its volume, pitch, loop flag and mixer group.</summary>
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void UnPause(AudioSource source);
    /// <summary>Stops the source's clip and its one-shots.</summary>
    void Stop(AudioSource source);
    /// <summary>Plays a clip once on the source, overlapping whatever it plays, at the source's volume times the scale.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
    /// <summary>The source's volume, pitch, loop or mute changed while it plays.</summary>
    void Update(AudioSource source);
    /// <summary>The volume every sound is multiplied by, in [0, 1].</summary>
    void SetMasterVolume(float volume);
}
