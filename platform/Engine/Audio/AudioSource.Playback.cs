namespace Orvo.Engine;

public sealed partial class AudioSource
{
    private readonly List<float> _oneShots = new();
    private bool _clipPlaying;

    /// <summary>Plays the clip from the start; a source that is not enabled and active plays nothing and warns.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("An audio source that is not enabled and active cannot play.", this);
            return;
        }
        if (Clip.IsAbsent()) return;
        IsPaused = false;
        _clipPlaying = true;
        _time = 0f;
        Device.Play(this);
    }

    /// <summary>Pauses the clip and one-shots where they are.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
        Device.Pause(this);
    }

    /// <summary>Continues after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Device.UnPause(this);
    }

    /// <summary>Stops the clip and one-shots and rewinds.</summary>
    public void Stop()
    {
        var wasSounding = _clipPlaying || _oneShots.Count > 0 || IsPaused;
        _clipPlaying = false;
        IsPaused = false;
        _time = 0f;
        _oneShots.Clear();
        if (wasSounding) Device.Stop(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip.IsAbsent()) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning("An audio source that is not enabled and active cannot play.", this);
            return;
        }
        _oneShots.Add(clip!.Length);
        Device.PlayOneShot(this, clip, volumeScale);
    }

    // Moves playback on by seconds of clip time: the clip ends or loops, one-shots run out.
    private void Advance(float clipSeconds)
    {
        if (_clipPlaying)
        {
            var length = Clip.IsAbsent() ? 0f : Clip!.Length;
            _time += clipSeconds;
            if (_time >= length)
            {
                if (_loop && length > 0f) _time %= length;
                else { _clipPlaying = false; _time = 0f; }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            _oneShots[i] -= clipSeconds;
            if (_oneShots[i] <= 0f) _oneShots.RemoveAt(i);
        }
    }
}
