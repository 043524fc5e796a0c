namespace Velmora.App;

/// <summary>The options of recording a session and of playing a recorded one back.</summary>
internal static class ReplayOptions
{
    /// <summary>Options that shape the start of a run: a replay brings its own, so they do not go with --replay.</summary>
    public static readonly string[] StartOptions =
        ["--record", "--autoplay", "--levels", "--level", "--custom", "--seed", "--reset-progress", "--window", "--fullscreen", "--import"];

    public static IOptionBinding[] Bindings =>
    [
        OptionBinding.Text("--record", "Record the session (start state, every frame's input and time) to FILE, to be played back with --replay.", "FILE",
            (o, v) => o.RecordPath = v),
        OptionBinding.Text("--replay", "Play the session recorded in FILE back, headless or in the window (Escape ends it); nothing is stored.", "FILE",
            (o, v) => o.ReplayPath = v),
    ];
}
