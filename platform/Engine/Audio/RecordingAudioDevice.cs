/*
 * Turns playback requests into log entries under the calling method's name, and keeps no playback
 * state because AudioSource itself counts clip time and ends clips.
 */
namespace Orvo.Engine;

/// <summary>An audio device without sound that records each request (while the log records).</summary>
public sealed class RecordingAudioDevice(ServiceCallLog log) : IAudioDevice
{
    public const string ServiceName = "Audio";

    public void Play(AudioSource source)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(Play), Describe(source), source.Clip?.Name);
    }

    public void Pause(AudioSource source)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(Pause), Describe(source));
    }

    public void UnPause(AudioSource source)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(UnPause), Describe(source));
    }

    public void Stop(AudioSource source)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(Stop), Describe(source));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        // The scale is logged as passed, not multiplied by the source's volume: volume 0.5 with
        // scale 0.8 logs 0.8.
        if (log.IsRecording) log.Record(ServiceName, nameof(PlayOneShot), Describe(source), clip.Name, volumeScale);
    }

    /// <summary>
    /// Volume, pitch, loop, mute or time changed during play leaves no log entry.
    /// </summary>
    public void Update(AudioSource source) { }

    public void SetMasterVolume(float volume)
    {
        if (log.IsRecording) log.Record(ServiceName, nameof(SetMasterVolume), volume);
    }

    /// <summary>
    /// Sources on the same scene object can't be told apart in the log by this name.
    /// </summary>
    private static string Describe(AudioSource source) => source.SceneObject.Name;
}
