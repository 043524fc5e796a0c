using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>
/// The text of an information entry written as an interpolated string: it is formatted only when a sink takes
/// information, so a frame that reports something nobody reads builds no string.
/// </summary>
[InterpolatedStringHandler]
public ref struct InfoText
{
    private DefaultInterpolatedStringHandler _text;

    public InfoText(int literalLength, int formattedCount, out bool wanted)
        : this(literalLength, formattedCount, Log.Current, out wanted) { }

    public InfoText(int literalLength, int formattedCount, Logger logger, out bool wanted)
    {
        wanted = logger.Takes(LogLevel.Info);
        _text = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);
    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The formatted text; the handler is spent after.</summary>
    internal string ToStringAndClear() => _text.ToStringAndClear();
}
