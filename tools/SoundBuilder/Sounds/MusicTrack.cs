/*
 * Renders a MusicTune into one looping buffer: Build places bass, chords and drums bar by bar,
 * then lays the melody over the whole track. The helpers all add into that same buffer with wrap
 * on. Normalising comes last, so the gains in the helpers only set the balance between the voices.
 */
using Velmora.Tools.SoundBuilder.Synth;
using static Velmora.Tools.SoundBuilder.Synth.Oscillator;

namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>
/// A music loop: one bar per chord of its tune, each of bass, chord plucks and drums, under the tune's bell melody.
/// Notes ringing past the end are mixed back in at the start, so the loop point is seamless.
/// </summary>
public static class MusicTrack
{
    /// <summary>The first chapter's music, which also plays outside the levels.</summary>
    public static SampleBuffer Build() => Build(MusicTunes.Garden);

    /// <summary>
    /// The chords alone set the length: eight chords at 144 beats a minute make 8 * 4 * 60 / 144,
    /// about 13.3 seconds. The melody should fill the same number of bars.
    /// </summary>
    public static SampleBuffer Build(MusicTune tune)
    {
        var bar = 4 * tune.Beat;
        var track = SampleBuffer.OfSeconds(tune.Chords.Length * bar);
        for (int i = 0; i < tune.Chords.Length; i++)
        {
            double start = i * bar;
            // The root is transposed here, but the triad is passed as written because AddChords
            // transposes it itself.
            AddBass(track, tune, start, tune.Chords[i].Root + tune.Transpose);
            AddChords(track, tune, start, tune.Chords[i].Triad);
            AddDrums(track, tune, start, (uint)i);
        }
        AddMelody(track, tune);
        return track.Normalized(0.8f);
    }

    private static void AddBass(SampleBuffer track, MusicTune tune, double start, int root)
    {
        // Root, root, octave, fifth, all played an octave down: root 48 sounds as 36, 36, 48, 43.
        int[] pattern = [root, root, root + 12, root + 7];
        for (int beat = 0; beat < 4; beat++)
            track.Mix(Instrument.Bass(NoteFrequency(pattern[beat] - 12), tune.Beat * 0.95), start + beat * tune.Beat, 0.55f, wrap: true);
    }

    private static void AddChords(SampleBuffer track, MusicTune tune, double start, int[] triad)
    {
        foreach (var offbeat in new[] { 0.5, 1.5, 2.5, 3.5 })
        foreach (var note in triad)
            track.Mix(Instrument.Pluck(NoteFrequency(note + tune.Transpose), tune.Beat * 0.9), start + offbeat * tune.Beat, 0.16f, wrap: true);
    }

    private static void AddDrums(SampleBuffer track, MusicTune tune, double start, uint bar)
    {
        var (beat, level) = (tune.Beat, tune.Drums);
        var kick = Instrument.Kick();
        track.Mix(kick, start, 0.7f * level, wrap: true);
        track.Mix(kick, start + 2 * beat, 0.7f * level, wrap: true);
        // Each noise hit gets a seed from its bar, so the bars differ from one another.
        track.Mix(Instrument.Snare(100 + bar), start + beat, 0.3f * level, wrap: true);
        track.Mix(Instrument.Snare(200 + bar), start + 3 * beat, 0.3f * level, wrap: true);
        for (int eighth = 0; eighth < 8; eighth++)
            track.Mix(Instrument.HiHat(300 + bar * 8 + (uint)eighth), start + eighth * beat / 2, (eighth % 2 == 0 ? 0.18f : 0.1f) * level, wrap: true);
    }

    private static void AddMelody(SampleBuffer track, MusicTune tune)
    {
        // Bars are joined into one run of eighths, so a hold may cross a bar line, and a bar
        // without exactly eight tokens shifts all that follows.
        var tokens = string.Join(' ', tune.Melody).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            // A "." seen here was already counted by the note before it, or follows a rest and
            // stays silent.
            if (tokens[i] is "." or "_") continue;
            int length = 1;
            while (i + length < tokens.Length && tokens[i + length] == ".") length++;
            // At a beat of 0.5, "E5 ." has length 2 and lasts 0.5 seconds.
            double seconds = length * tune.Beat / 2;
            var frequency = NoteFrequency(Midi(tokens[i]) + tune.Transpose);
            track.Mix(Instrument.Lead(frequency, seconds + 0.05), i * tune.Beat / 2, 0.22f, wrap: true);
            track.Mix(Instrument.Bell(frequency * 2, seconds + 0.3, 0.3), i * tune.Beat / 2, 0.08f, wrap: true);
        }
    }

    private static int Midi(string name)
    {
        // The spaces stand for the black keys, so the index is the semitone: E is 4, and "E5"
        // gives 4 + 12 * 6 = 76. Only the first and last characters are read.
        int semitone = "C D EF G A B".IndexOf(name[0]);
        return semitone + 12 * (name[^1] - '0' + 1);
    }
}
