namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>
/// What a music loop plays: the beat length in seconds, one chord per bar (bass root, MIDI octave 3, and a triad),
/// the melody in eighth notes per bar (a note name starts a note, "." holds it, "_" is a rest; naturals only), a
/// shift in semitones applied to every note, and how loud the drums are (1 full, 0 none).
/// </summary>
public sealed record MusicTune(double Beat, (int Root, int[] Triad)[] Chords, string[] Melody, int Transpose = 0, float Drums = 1f);
