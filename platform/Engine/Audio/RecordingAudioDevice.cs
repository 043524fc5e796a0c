namespace Orvo.Engine;

/// <summary>An audio device without sound that records each request.</summary>
public sealed class RecordingAudioDevice(ServiceCallLog log) : IAudioDevice
{
    public const string ServiceName = "Audio";

    public void Play(AudioSource source) => log.Record(ServiceName, nameof(Play), Describe(source), source.Clip?.Name);
    public void Pause(AudioSource source) => log.Record(ServiceName, nameof(Pause), Describe(source));
    public void UnPause(AudioSource source) => log.Record(ServiceName, nameof(UnPause), Describe(source));
    public void Stop(AudioSource source) => log.Record(ServiceName, nameof(Stop), Describe(source));
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        log.Record(ServiceName, nameof(PlayOneShot), Describe(source), clip.Name, volumeScale);
    public void Update(AudioSource source) { }
    public void SetMasterVolume(float volume) => log.Record(ServiceName, nameof(SetMasterVolume), volume);

    private static string Describe(AudioSource source) => source.SceneObject.Name;
}
