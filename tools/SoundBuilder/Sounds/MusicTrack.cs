using Velmora.Tools.SoundBuilder.Synth;
using static Velmora.Tools.SoundBuilder.Synth.Oscillator;

namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>
/// The level music: twelve bars at 120 beats a minute (24 s) of bass, chord plucks, a bell melody and light drums.
/// Notes ringing past the end are mixed back in at the start, so the loop point is seamless.
/// </summary>
public static class MusicTrack
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;

    // Chord roots (MIDI, octave 3) and their triads, one chord per bar.
    private static readonly (int Root, int[] Triad)[] Chords =
    [
        (48, [60, 64, 67]), (55, [59, 62, 67]), (57, [60, 64, 69]), (53, [60, 65, 69]),
        (48, [60, 64, 67]), (53, [60, 65, 69]), (55, [59, 62, 67]), (48, [60, 64, 67]),
        (57, [60, 64, 69]), (53, [60, 65, 69]), (48, [60, 64, 67]), (55, [59, 62, 67]),
    ];

    // The melody in eighth notes: a note name starts a note, "." holds it, "_" is a rest.
    private static readonly string[] Melody =
    [
        "E5 . G5 . C6 . G5 .", "D5 . G5 . B5 . D6 .", "C6 . B5 A5 E5 . A5 .", "F5 . A5 . C6 . A5 .",
        "G5 . E5 G5 C6 . B5 C6", "A5 . F5 A5 C6 . A5 .", "B5 . D6 . B5 G5 A5 B5", "C6 . . . G5 . E5 .",
        "A5 . C6 . E6 . C6 .", "F5 . A5 . C6 . D6 .", "E6 . D6 C6 G5 . E5 .", "D5 . G5 . B5 . _ _",
    ];

    public static SampleBuffer Build()
    {
        var track = SampleBuffer.OfSeconds(Chords.Length * Bar);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double start = bar * Bar;
            AddBass(track, start, Chords[bar].Root);
            AddChords(track, start, Chords[bar].Triad);
            AddDrums(track, start, (uint)bar);
        }
        AddMelody(track);
        return track.Normalized(0.8f);
    }

    private static void AddBass(SampleBuffer track, double start, int root)
    {
        int[] pattern = [root, root, root + 12, root + 7];
        for (int beat = 0; beat < 4; beat++)
            track.Mix(Instrument.Bass(NoteFrequency(pattern[beat] - 12), Beat * 0.95), start + beat * Beat, 0.55f, wrap: true);
    }

    private static void AddChords(SampleBuffer track, double start, int[] triad)
    {
        foreach (var offbeat in new[] { 0.5, 1.5, 2.5, 3.5 })
        foreach (var note in triad)
            track.Mix(Instrument.Pluck(NoteFrequency(note), Beat * 0.9), start + offbeat * Beat, 0.16f, wrap: true);
    }

    private static void AddDrums(SampleBuffer track, double start, uint bar)
    {
        var kick = Instrument.Kick();
        track.Mix(kick, start, 0.7f, wrap: true);
        track.Mix(kick, start + 2 * Beat, 0.7f, wrap: true);
        track.Mix(Instrument.Snare(100 + bar), start + Beat, 0.3f, wrap: true);
        track.Mix(Instrument.Snare(200 + bar), start + 3 * Beat, 0.3f, wrap: true);
        for (int eighth = 0; eighth < 8; eighth++)
            track.Mix(Instrument.HiHat(300 + bar * 8 + (uint)eighth), start + eighth * Beat / 2, eighth % 2 == 0 ? 0.18f : 0.1f, wrap: true);
    }

    private static void AddMelody(SampleBuffer track)
    {
        var tokens = string.Join(' ', Melody).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "." or "_") continue;
            int length = 1;
            while (i + length < tokens.Length && tokens[i + length] == ".") length++;
            double seconds = length * Beat / 2;
            var frequency = NoteFrequency(Midi(tokens[i]));
            track.Mix(Instrument.Lead(frequency, seconds + 0.05), i * Beat / 2, 0.22f, wrap: true);
            track.Mix(Instrument.Bell(frequency * 2, seconds + 0.3, 0.3), i * Beat / 2, 0.08f, wrap: true);
        }
    }

    private static int Midi(string name)
    {
        int semitone = "C D EF G A B".IndexOf(name[0]);
        return semitone + 12 * (name[^1] - '0' + 1);
    }
}
