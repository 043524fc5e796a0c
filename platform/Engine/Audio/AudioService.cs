using System.Numerics;

namespace Orvo.Engine;

/// <summary>Sound for the whole game: master volume, one-shot clips at a point and the device sources play through.</summary>
public sealed class AudioService
{
    private IAudioDevice _device;
    private float _masterVolume = 1f;
    private readonly Stack<AudioSource> _idleOneShots = new();
    private readonly Action<EngineObject> _putAway;

    internal AudioService(ServiceCallLog log)
    {
        _device = new RecordingAudioDevice(log);
        _putAway = PutAway;
        AssetFileTypes.Register(".wav", AudioClip.LoadFile);
        AssetFileTypes.Register(".ogg", AudioClip.LoadFile);
    }

    /// <summary>The device sources play through; the desktop backend sets its own (the master volume is applied to it).</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            _device = value ?? throw new ArgumentNullException(nameof(value));
            _device.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>The volume every sound is multiplied by, in [0, 1] (0 = silent).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            _device.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Plays a clip once at a world point on an object of its own that is put away when the clip ends, through the group when one is given.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f, AudioMixerGroup? group = null)
    {
        if (clip.IsAbsent()) return;
        var source = TakeOneShotSource();
        source.SceneObject.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        source.OutputAudioMixerGroup = group;
        source.SceneObject.SetActive(true);
        source.Play();
        EngineHost.Current.LifecycleRunner.After(source.SceneObject, clip!.Length, _putAway);
    }

    // Sounds play every few frames in play, so their holders are kept across scenes and reused rather than made and
    // destroyed per sound; one destroyed by someone else is simply left out.
    private AudioSource TakeOneShotSource()
    {
        while (_idleOneShots.TryPop(out var idle))
            if (idle.IsPresent()) return idle;
        var holder = new SceneObject("One shot audio");
        EngineObject.DontDestroyOnLoad(holder);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    private void PutAway(EngineObject holder)
    {
        var sceneObject = (SceneObject)holder;
        sceneObject.SetActive(false);
        _idleOneShots.Push(sceneObject.GetComponent<AudioSource>()!);
    }
}
