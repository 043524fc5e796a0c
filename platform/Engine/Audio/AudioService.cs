using System.Numerics;

namespace Orvo.Engine;

/// <summary>Sound for the whole game: master volume, one-shot clips at a point and the device sources play through.</summary>
public sealed class AudioService
{
    private IAudioDevice _device;
    private float _masterVolume = 1f;

    internal AudioService(ServiceCallLog log)
    {
        _device = new RecordingAudioDevice(log);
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

    /// <summary>Plays a clip once at a world point on a temporary object that is removed when the clip ends, through the group when one is given.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f, AudioMixerGroup? group = null)
    {
        if (clip.IsAbsent()) return;
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = volume;
        source.OutputAudioMixerGroup = group;
        source.Play();
        EngineObject.Destroy(holder, clip!.Length);
    }
}
