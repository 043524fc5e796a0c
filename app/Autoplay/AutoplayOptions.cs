/*
 * Ties each autoplay, level-count and validation switch to an action that stores its parsed value
 * in the options object. Bindings is rebuilt on every read, so two reads give separate option
 * instances. All but the mode come from shared helpers; the mode needs its own parser.
 */
using System.CommandLine;

namespace Velmora.App;

/// <summary>The options of autoplay, level counting and content validation.</summary>
internal static class AutoplayOptions
{
    public static IOptionBinding[] Bindings =>
    [
        Mode(),
        OptionBinding.Flag("--shop", "With --autoplay: before a level, whenever the stars to spend have grown, buy the first thing in the workshop they pay for.",
            (o, v) => o.Shop = v),
        OptionBinding.Number("--levels", "Exit after N finished levels.", 1, (o, v) => o.Levels = v),
        OptionBinding.Flag("--validate-content", "Load every scene, template and asset without playing; print each problem and exit 1 if there is any.",
            (o, v) => o.ValidateContent = v),
    ];

    private static IOptionBinding Mode()
    {
        var option = new Option<AutoplayMode>("--autoplay")
        {
            Description = "Play by itself: perfect steers over each piece's home, sloppy releases at once, idle never steers, noisy plays like a person (its chances follow --seed).",
            HelpName = "perfect|sloppy|idle|noisy",
        };
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // TryParse also accepts bare numbers, so "7" would parse to a mode that does not
            // exist; IsDefined turns it away.
            if (Enum.TryParse<AutoplayMode>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode)) return mode;
            r.AddError($"--autoplay expects perfect, sloppy, idle or noisy, not '{text}'.");
            // Only fills the return slot (it equals Perfect); the error added above makes the
            // parse fail.
            return default;
        };
        return new TypedOptionBinding<AutoplayMode>(option, (o, v) => o.Autoplay = v);
    }
}
