using System.CommandLine;

namespace Velmora.App;

/// <summary>A typed option with the setter that applies it; factories for the kinds of option the executable uses.</summary>
internal sealed class TypedOptionBinding<T>(Option<T> option, Action<LaunchOptions, T> apply) : IOptionBinding
{
    public Option Option => option;

    public void Apply(ParseResult result, LaunchOptions options)
    {
        if (result.GetResult(option) is { Implicit: false }) apply(options, result.GetValue(option)!);
    }
}
