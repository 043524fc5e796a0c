/*
 * Keeps voices and decoded clips from outliving their use. Tick recycles what has ended or lost
 * its source, ClipSoundOf fills the clip cache on first use, and Release returns an alias to its
 * clip and the voice object to the idle stack. Dispose undoes all of it, and without a device Tick
 * and Dispose do nothing.
 */
using Raylib_cs;

namespace Orvo.Engine.Desktop;

internal sealed partial class RaylibAudioDevice
{
    /// <summary>Once a frame: restarts looping voices, lets finished one-shots go, silences sources that were destroyed.</summary>
    public void Tick()
    {
        if (!IsReady) return;
        foreach (var (source, voice) in _voices)
        {
            // Stop removes entries from _voices, so destroyed sources are gathered here and
            // stopped after the loop.
            if (source.IsAbsent()) { _gone.Add(source); continue; }
            // A paused sound also counts as not playing, so without the first test a paused loop
            // would restart.
            if (voice.Paused || Raylib.IsSoundPlaying(voice.Alias)) continue;
            if (source.Loop) Raylib.PlaySound(voice.Alias);
        }
        foreach (var source in _gone) Stop(source);
        _gone.Clear();
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Paused && !shot.Source.IsAbsent()) continue;
            if (!shot.Source.IsAbsent() && Raylib.IsSoundPlaying(shot.Alias)) continue;
            Release(shot);
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Decodes the clip and makes its first aliases, so that playing it later allocates nothing.</summary>
    public void Prepare(AudioClip clip)
    {
        if (IsReady) ClipSoundOf(clip);
    }

    /// <summary>The clip's samples decoded once (invalid, with a warning, when raylib cannot read them).</summary>
    private ClipSound ClipSoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        var sound = default(Sound);
        if (clip.FileData is { } data && clip.FileType is { } type)
        {
            var wave = Raylib.LoadWaveFromMemory(type, data);
            if (Raylib.IsWaveValid(wave)) sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        var clipSound = new ClipSound(sound);
        if (!clipSound.IsValid && clip.Length > 0) _log.Warning($"Sound '{clip.Name}' could not be decoded; it plays as silence.");
        clipSound.MakeAliases();
        // Invalid sounds are cached too, so a bad clip is decoded and warned about once.
        _sounds[clip] = clipSound;
        return clipSound;
    }

    private void Release(Voice voice)
    {
        // The alias goes back before Clip is cleared, since Clip holds the pool it belongs to.
        voice.Clip.PutBack(voice.Alias);
        voice.Clip = null!;
        voice.Source = null!;
        _idleVoices.Push(voice);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        // Voices are released first because Unload frees only idle aliases; the device closes
        // last, after the sounds.
        foreach (var voice in _voices.Values) Release(voice);
        foreach (var shot in _oneShots) Release(shot);
        _voices.Clear();
        _oneShots.Clear();
        foreach (var sound in _sounds.Values) sound.Unload();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
