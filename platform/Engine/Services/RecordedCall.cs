namespace Orvo.Engine;

/// <summary>One call a recording service received: the service, the operation and its arguments.</summary>
public sealed record RecordedCall(string Service, string Operation, IReadOnlyList<object?> Arguments)
{
    /// <summary>"Service.Operation(arg, arg)", trailing empty arguments left out.</summary>
    public override string ToString()
    {
        var count = Arguments.Count;
        while (count > 0 && Arguments[count - 1] is null) count--;
        var args = string.Join(", ", Arguments.Take(count).Select(Format));
        return $"{Service}.{Operation}({args})";
    }

    private static string Format(object? value) => value switch
    {
        null => "null",
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        IEnumerable<string> list => "[" + string.Join(", ", list) + "]",
        _ => value.ToString() ?? "",
    };
}
