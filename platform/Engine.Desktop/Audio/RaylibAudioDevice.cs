using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>Plays audio sources through the sound card: one voice per source and one per overlapping one-shot; silent, with one warning, when no device opens.</summary>
internal sealed partial class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _oneShots = new();
    private readonly List<AudioSource> _gone = new();
    private readonly Stack<Voice> _idleVoices = new();
    private readonly Logger _log;

    /// <summary>A sound playing for a source: an alias of the clip's samples with its own volume and pitch; reused once it ends.</summary>
    private sealed class Voice
    {
        public ClipSound Clip = null!;
        public Sound Alias;
        public AudioSource Source = null!;
        public float VolumeScale;
        public bool Paused;
    }

    public RaylibAudioDevice(Logger log)
    {
        _log = log;
        // Raylib would add its own warnings to ours; one clear message is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) AlsaErrors.Restore();
        else log.Warning("No audio device could be opened; the game runs without sound.");
    }

    /// <summary>False when no sound card opened: every request is then ignored.</summary>
    public bool IsReady { get; }

    /// <summary>Sources with a clip sounding (or paused) now.</summary>
    public int PlayingVoices => _voices.Count;

    /// <summary>One-shots still sounding.</summary>
    public int PlayingOneShots => _oneShots.Count;

    public void Play(AudioSource source)
    {
        Stop(source);
        if (NewVoice(source, source.Clip, 1f) is { } voice) _voices[source] = voice;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (NewVoice(source, clip, volumeScale) is { } voice) _oneShots.Add(voice);
    }

    public void Pause(AudioSource source) => ForEachVoice(source, v => { Raylib.PauseSound(v.Alias); v.Paused = true; });

    public void UnPause(AudioSource source) => ForEachVoice(source, v => { Raylib.ResumeSound(v.Alias); v.Paused = false; });

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out var voice)) Release(voice);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].Source == source) { Release(_oneShots[i]); _oneShots.RemoveAt(i); }
    }

    // Sources change every frame while their volume is faded: one delegate, made once.
    private static readonly Action<Voice> ApplyToVoice = Apply;

    public void Update(AudioSource source) => ForEachVoice(source, ApplyToVoice);

    public void SetMasterVolume(float volume)
    {
        if (IsReady) Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    // Sounds are not placed in space: the listener's position does not change what is heard.
    public void SetListenerPosition(Vector3 position) { }

    private Voice? NewVoice(AudioSource source, AudioClip? clip, float volumeScale)
    {
        if (!IsReady || clip.IsAbsent() || ClipSoundOf(clip!) is not { IsValid: true } sound) return null;
        var voice = _idleVoices.TryPop(out var idle) ? idle : new Voice();
        voice.Clip = sound;
        voice.Alias = sound.TakeAlias();
        voice.Source = source;
        voice.VolumeScale = volumeScale;
        voice.Paused = false;
        Apply(voice);
        Raylib.PlaySound(voice.Alias);
        return voice;
    }

    private static void Apply(Voice voice)
    {
        var source = voice.Source;
        var group = source.OutputAudioMixerGroup?.Volume ?? 1f;
        Raylib.SetSoundVolume(voice.Alias, source.Mute ? 0f : Math.Clamp(source.Volume * voice.VolumeScale * group, 0f, 1f));
        // Raylib resamples for pitch, which must stay above zero.
        Raylib.SetSoundPitch(voice.Alias, MathF.Max(0.01f, MathF.Abs(source.Pitch)));
    }

    private void ForEachVoice(AudioSource source, Action<Voice> action)
    {
        if (_voices.TryGetValue(source, out var voice)) action(voice);
        foreach (var shot in _oneShots) if (shot.Source == source) action(shot);
    }
}
