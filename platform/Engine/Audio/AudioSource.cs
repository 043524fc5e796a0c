namespace Orvo.Engine;

/// <summary>Plays one clip at a time (plus overlapping one-shots); its playback runs on the game clock, faster or slower with the pitch.</summary>
public sealed partial class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private float _time;
    private float _heardGroupVolume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    [Stored] public AudioClip? Clip { get; set; }

    /// <summary>Start over at the end of the clip instead of stopping.</summary>
    [Stored] public bool Loop { get => _loop; set { _loop = value; Changed(); } }

    /// <summary>Volume in [0, 1].</summary>
    [Stored] public float Volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); Changed(); } }

    /// <summary>Playback speed (1 = natural); the clip lasts its length divided by the pitch.</summary>
    [Stored] public float Pitch { get => _pitch; set { _pitch = value; Changed(); } }

    /// <summary>Silences the source without stopping it.</summary>
    [Stored] public bool Mute { get => _mute; set { _mute = value; Changed(); } }

    /// <summary>The output route; none plays straight to the master volume.</summary>
    [Stored] public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Play the clip as soon as the source is enabled.</summary>
    [Stored] public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot plays (not while paused).</summary>
    public bool IsPlaying => !IsPaused && (_clipPlaying || _oneShots.Count > 0);

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip; setting it while playing moves playback there.</summary>
    public float Time { get => _time; set { _time = Math.Max(0f, value); Changed(); } }

    private static IAudioDevice Device => EngineHost.Current.Audio.Device;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip.IsPresent()) Play();
    }

    protected internal override void OnDisable()
    {
        if (_clipPlaying || _oneShots.Count > 0 || IsPaused) Stop();
    }

    protected internal override void OnFrame()
    {
        FollowGroupVolume();
        if (IsPaused) return;
        Advance(EngineHost.Current.Time.DeltaTime * MathF.Abs(_pitch));
    }

    // A mixer group's volume set while the source plays (a music volume slider) is heard from the next frame on.
    private void FollowGroupVolume()
    {
        var groupVolume = OutputAudioMixerGroup?.Volume ?? 1f;
        if (groupVolume == _heardGroupVolume) return;
        _heardGroupVolume = groupVolume;
        Changed();
    }

    private void Changed()
    {
        if (IsPlaying && EngineHost.TryCurrent is not null) Device.Update(this);
    }
}
