/*
 * Builds two lookup tables once, to translate keys in both directions. Build fills the
 * engine-to-raylib table and Invert derives the other from it, so a new mapping is added only in
 * Build. Static fields initialise in textual order, so ToRaylib must stay declared above
 * FromRaylib.
 */
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The raylib key behind each engine key.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> where there is none.</summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    /// <summary>Indexed by raylib key code; <see cref="Key.None"/> where the engine has no such key.</summary>
    public static readonly Key[] FromRaylib = Invert(ToRaylib);

    private static Key[] Invert(KeyboardKey[] map)
    {
        // Sized by the highest mapped code: right Alt, 346, gives 347 entries, so a higher raylib
        // code lies outside the table.
        var inverse = new Key[(int)map.Max() + 1];
        for (var k = 1; k < map.Length; k++)
            if (map[k] != KeyboardKey.Null) inverse[(int)map[k]] = (Key)k;
        return inverse;
    }

    private static KeyboardKey[] Build()
    {
        // The number of keys serves as the length, so Key values must run from 0 without gaps, or
        // the highest would index past the end.
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        // The offset carries over because letters are consecutive in both enums: Key.C is 2 past
        // Key.A and lands on KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.LeftArrow] = KeyboardKey.Left;
        map[(int)Key.RightArrow] = KeyboardKey.Right;
        map[(int)Key.UpArrow] = KeyboardKey.Up;
        map[(int)Key.DownArrow] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        return map;
    }
}
