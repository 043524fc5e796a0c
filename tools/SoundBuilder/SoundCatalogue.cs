/*
 * Pairs file names with the functions that synthesise the sounds; WriteAll runs them in list
 * order, encodes each result as WAV and saves it. The entries are functions, so nothing is
 * rendered until WriteAll reaches it.
 */
using Velmora.Tools.SoundBuilder.Sounds;
using Velmora.Tools.SoundBuilder.Synth;

namespace Velmora.Tools.SoundBuilder;

/// <summary>Every sound the game uses, by file name (without ".wav").</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Names must be unique, since a second entry of the same name would overwrite the first one's
    /// file. The chapter tunes need a lambda because their Build takes an argument.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<SampleBuffer> Build)> All =
    [
        ("motor_hum", EffectSounds.MotorHum),
        ("tick", EffectSounds.Tick),
        ("click", EffectSounds.Click),
        ("page", EffectSounds.PageSwoosh),
        ("release", EffectSounds.Release),
        ("landing", EffectSounds.Landing),
        ("praise", JingleSounds.Praise),
        ("star", JingleSounds.Star),
        ("star_earned", JingleSounds.StarEarned),
        ("wind_gust", EffectSounds.WindGust),
        ("win", JingleSounds.Win),
        ("lose", JingleSounds.Lose),
        ("level_start", JingleSounds.LevelStart),
        ("music", MusicTrack.Build),
        ("music_chapter2", () => MusicTrack.Build(MusicTunes.Animals)),
        ("music_chapter3", () => MusicTrack.Build(MusicTunes.Vehicles)),
        ("music_chapter4", () => MusicTrack.Build(MusicTunes.Food)),
        ("music_chapter5", () => MusicTrack.Build(MusicTunes.Places)),
        ("music_chapter6", () => MusicTrack.Build(MusicTunes.Space)),
    ];

    /// <summary>Writes every sound into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder, TextWriter log)
    {
        // Does nothing if the folder exists; files of sounds no longer listed stay in it.
        Directory.CreateDirectory(folder);
        foreach (var (name, build) in All)
        {
            var bytes = WavFile.Encode(build());
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), bytes);
            // Integer division rounds down, so 2047 bytes are logged as 1 KiB.
            log.WriteLine($"{name}.wav: {bytes.Length / 1024} KiB");
        }
    }
}
