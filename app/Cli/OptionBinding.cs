/*
 * Builds each command-line option together with its check and pairs it with a setter in a
 * TypedOptionBinding, which runs the setter when the option was given. Numbers, choices and window
 * sizes use a custom parser that adds an error and returns a filler value on bad input;
 * LaunchCommand stops on errors before applying anything, so the filler does not reach a setter.
 */
using System.CommandLine;

namespace Velmora.App;

/// <summary>Factories for the option kinds: flags, whole numbers within bounds, texts, choices, window sizes.</summary>
public static class OptionBinding
{
    public static IOptionBinding Flag(string name, string description, Action<LaunchOptions, bool> apply) =>
        new TypedOptionBinding<bool>(new Option<bool>(name) { Description = description }, apply);

    public static IOptionBinding Text(string name, string description, string valueName, Action<LaunchOptions, string> apply)
    {
        var option = new Option<string>(name) { Description = description, HelpName = valueName };
        // A string needs no conversion, so a validator is enough; it turns away blank values, for
        // example --import "  " with "--import needs a FILE."
        option.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>())) r.AddError($"{name} needs a {valueName}.");
        });
        return new TypedOptionBinding<string>(option, apply);
    }

    public static IOptionBinding Number(string name, string description, int minimum, Action<LaunchOptions, int> apply, int maximum = int.MaxValue)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N" };
        option.CustomParser = r =>
        {
            // Anything but a single token reads as empty text, which the parse below refuses, so
            // it ends in an error message instead of an exception.
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (int.TryParse(text, out var value) && value >= minimum && value <= maximum) return value;
            // The wording follows the bounds: --seed has no lower limit and names none, --pieces
            // names its range, and --frames 0 is told "at least 1".
            r.AddError(minimum == int.MinValue
                ? $"{name} expects a whole number, not '{text}'."
                : maximum < int.MaxValue
                    ? $"{name} expects a whole number from {minimum} to {maximum}, not '{text}'."
                    : $"{name} expects a whole number of at least {minimum}, not '{text}'.");
            return 0;
        };
        return new TypedOptionBinding<int>(option, apply);
    }

    /// <summary>One of an enum's names, in lower case on the command line.</summary>
    public static IOptionBinding Choice<T>(string name, string description, Action<LaunchOptions, T> apply) where T : struct, Enum
    {
        var names = string.Join("|", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
        var option = new Option<T>(name) { Description = description, HelpName = names };
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // Enum.TryParse takes numbers as well as names. IsDefined refuses 99, but 1 can be a
            // defined value, so text that reads as an integer is turned away separately.
            if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) && !int.TryParse(text, out _)) return value;
            r.AddError($"{name} expects {names.Replace("|", ", ")}, not '{text}'.");
            return default;
        };
        return new TypedOptionBinding<T>(option, apply);
    }

    public static IOptionBinding Window(string name, string description, Action<LaunchOptions, WindowSize> apply)
    {
        var option = new Option<WindowSize>(name) { Description = description, HelpName = "WxH" };
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // Sides and area are both checked: 7680x7680 has allowed sides but 58,982,400 pixels,
            // above the limit of 33,177,600, and is refused.
            if (WindowSize.TryParse(text, out var size)) return size;
            r.AddError($"{name} expects WIDTHxHEIGHT with sides from {WindowSize.MinSide} to {WindowSize.MaxSide} and at most 7680x4320 pixels in all, for example 540x960, not '{text}'.");
            return default;
        };
        return new TypedOptionBinding<WindowSize>(option, apply);
    }
}
