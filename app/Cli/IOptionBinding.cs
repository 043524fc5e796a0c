using System.CommandLine;

namespace Velmora.App;

/// <summary>One command-line option and how its value lands in <see cref="LaunchOptions"/>.</summary>
public interface IOptionBinding
{
    Option Option { get; }

    /// <summary>Copies the option's value into the launch options when it was given.</summary>
    void Apply(ParseResult result, LaunchOptions options);
}
