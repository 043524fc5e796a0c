namespace Orvo.Engine;

/// <summary>One stored setting kept unboxed: an integer, a float or a text.</summary>
internal readonly struct StoredValue
{
    private readonly string? _text;
    private readonly int _int;
    private readonly float _float;

    private StoredValue(StoredKind kind, int i, float f, string? text) => (Kind, _int, _float, _text) = (kind, i, f, text);

    public enum StoredKind : byte { Int, Float, String }

    public StoredKind Kind { get; }

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0, value);

    /// <summary>The value as the kinds <see cref="StoredSettings.Entries"/> shows; null for anything else.</summary>
    public static StoredValue? FromObject(object? value) => value switch
    {
        int i => Of(i),
        float f => Of(f),
        string s => Of(s),
        _ => null,
    };

    public int Int => _int;
    public float Float => _float;
    public string Text => _text!;

    /// <summary>The value boxed, as an int, a float or a string.</summary>
    public object Boxed => Kind switch
    {
        StoredKind.Int => _int,
        StoredKind.Float => _float,
        _ => _text!,
    };

    /// <summary>Same kind and same value; floats compare as <see cref="float.Equals(float)"/> does (NaN equals NaN, 0 equals -0).</summary>
    public bool SameAs(in StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => _int == other._int,
        StoredKind.Float => _float.Equals(other._float),
        _ => string.Equals(_text, other._text, StringComparison.Ordinal),
    };
}
