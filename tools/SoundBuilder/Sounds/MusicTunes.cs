namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>The music of each chapter: home and garden, animals, vehicles, food, places, space.</summary>
public static class MusicTunes
{
    private static readonly (int, int[]) C = (48, [60, 64, 67]), G = (55, [59, 62, 67]), Am = (57, [60, 64, 69]),
        F = (53, [60, 65, 69]), Dm = (50, [62, 65, 69]), Em = (52, [59, 64, 67]);

    /// <summary>Twelve easy bars at 120 beats a minute (24 s).</summary>
    public static readonly MusicTune Garden = new(0.5, [C, G, Am, F, C, F, G, C, Am, F, C, G],
    [
        "E5 . G5 . C6 . G5 .", "D5 . G5 . B5 . D6 .", "C6 . B5 A5 E5 . A5 .", "F5 . A5 . C6 . A5 .",
        "G5 . E5 G5 C6 . B5 C6", "A5 . F5 A5 C6 . A5 .", "B5 . D6 . B5 G5 A5 B5", "C6 . . . G5 . E5 .",
        "A5 . C6 . E6 . C6 .", "F5 . A5 . C6 . D6 .", "E6 . D6 C6 G5 . E5 .", "D5 . G5 . B5 . _ _",
    ]);

    /// <summary>A bouncy tune in F at 132 beats a minute.</summary>
    public static readonly MusicTune Animals = new(60.0 / 132, [C, G, Am, F, C, F, G, C],
    [
        "C6 . E6 C6 G5 . E5 .", "D5 G5 B5 D6 . B5 G5 .", "A5 . C6 A5 E5 . C6 .", "F5 A5 C6 . A5 F5 A5 .",
        "E5 G5 C6 . E6 . C6 .", "A5 . F5 A5 C6 A5 F5 .", "G5 B5 D6 . B5 G5 D5 .", "C6 . G5 . C6 . _ _",
    ], Transpose: 5);

    /// <summary>A driving minor tune at 144 beats a minute.</summary>
    public static readonly MusicTune Vehicles = new(60.0 / 144, [Am, F, C, G, Am, F, G, G],
    [
        "E5 E5 A5 . E5 E5 C6 .", "F5 F5 A5 . C6 . A5 .", "G5 G5 C6 . E6 . C6 .", "D6 . B5 . G5 . B5 .",
        "E5 E5 A5 . C6 . E6 .", "C6 . A5 . F5 . A5 .", "B5 . D6 . B5 . G5 .", "D6 . . . B5 . . .",
    ], Transpose: -2);

    /// <summary>A lazy tune in D at 108 beats a minute.</summary>
    public static readonly MusicTune Food = new(60.0 / 108, [Dm, G, C, F, Dm, G, C, C],
    [
        "D5 . F5 A5 . F5 D5 .", "B5 . G5 . D6 . B5 .", "C6 . E5 G5 C6 . . .", "A5 . C6 . F5 . A5 .",
        "F5 A5 D6 . A5 . F5 .", "G5 . B5 D6 . B5 G5 .", "E6 . C6 . G5 . E5 .", "C6 . . . _ . _ .",
    ], Transpose: 2, Drums: 0.8f);

    /// <summary>A stately minor tune at 96 beats a minute.</summary>
    public static readonly MusicTune Places = new(60.0 / 96, [Am, F, C, G, Am, Dm, Em, Am],
    [
        "A5 . . . C6 . B5 A5", "F5 . . . A5 . C6 .", "G5 . . . E5 . G5 C6", "B5 . . . D6 . B5 .",
        "C6 . B5 A5 E5 . A5 .", "D6 . C6 A5 F5 . A5 .", "B5 . G5 . E5 . G5 B5", "A5 . . . . . _ _",
    ], Transpose: -3, Drums: 0.6f);

    /// <summary>A slow, dreamy tune at 84 beats a minute with hardly any drums.</summary>
    public static readonly MusicTune Space = new(60.0 / 84, [Em, C, Am, Em, Em, C, Dm, Em],
    [
        "E6 . . . B5 . . .", "G5 . . . C6 . E6 .", "A5 . . . E6 . C6 .", "B5 . . . G5 . . .",
        "E6 . D6 . B5 . G5 .", "C6 . . . G5 . E5 .", "D6 . . . A5 . F5 .", "E5 . . . . . _ _",
    ], Transpose: 4, Drums: 0.25f);
}
