namespace Orvo.Engine;

/// <summary>A curve through keys of time and value, evaluated by cubic Hermite segments; also usable as a custom easing.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;
    private float[] _in = [];
    private float[] _out = [];

    public AnimationCurve() : this([]) { }

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [];
        Keys = keys;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The keys in time order (a copy); setting them sorts them and recomputes missing tangents.</summary>
    [Stored]
    public Keyframe[] Keys
    {
        get => Array.ConvertAll(_keys, k => new Keyframe(k.Time, k.Value, k.InTangent, k.OutTangent));
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var k in value)
                if (k is null || !float.IsFinite(k.Time) || !float.IsFinite(k.Value))
                    throw new ArgumentException($"Curve key ({k?.Time}, {k?.Value}) must have a finite time and value.", nameof(value));
            _keys = value.OrderBy(k => k.Time).Select(k => new Keyframe(k.Time, k.Value, k.InTangent, k.OutTangent)).ToArray();
            ComputeTangents();
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => _keys.Length;

    /// <summary>Adds a key with smooth tangents.</summary>
    public void AddKey(float time, float value) => Keys = [.. _keys, new Keyframe(time, value)];

    /// <summary>The curve's value at <paramref name="time"/>; before the first key and after the last the end values hold.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        var i = 0;
        while (time > keys[i + 1].Time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * _out[i]
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * _in[i + 1];
    }

    private void ComputeTangents()
    {
        var n = _keys.Length;
        _in = new float[n];
        _out = new float[n];
        for (var i = 0; i < n; i++)
        {
            var k = _keys[i];
            var smooth = Smooth(i);
            _in[i] = float.IsNaN(k.InTangent) ? smooth : k.InTangent;
            _out[i] = float.IsNaN(k.OutTangent) ? smooth : k.OutTangent;
        }
    }

    // Smooth tangent: the slope between the neighbours, one-sided at the ends (so two keys give a straight line).
    private float Smooth(int i)
    {
        var n = _keys.Length;
        if (n < 2) return 0f;
        var prev = _keys[Math.Max(i - 1, 0)];
        var next = _keys[Math.Min(i + 1, n - 1)];
        var dt = next.Time - prev.Time;
        return dt <= 0f ? 0f : (next.Value - prev.Value) / dt;
    }
}
