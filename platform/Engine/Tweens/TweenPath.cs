using System.Numerics;

namespace Orvo.Engine;

/// <summary>A path through points, straight or curved, measured by length so that equal fractions cover equal distances.</summary>
public sealed class TweenPath
{
    private const int CurveSamplesPerSegment = 16;
    private readonly Vector3[] _points;
    private readonly Vector3[] _samples;
    private readonly float[] _sampleLengths;
    private readonly float[] _waypointLengths;

    public TweenPath(IReadOnlyList<Vector3> points, PathType type = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2) throw new ArgumentException($"A path needs at least two points, got {points.Count}.", nameof(points));
        _points = [.. points];
        Type = type;
        var perSegment = type == PathType.Linear ? 1 : CurveSamplesPerSegment;
        var segments = _points.Length - 1;
        _samples = new Vector3[segments * perSegment + 1];
        _sampleLengths = new float[_samples.Length];
        _waypointLengths = new float[_points.Length];
        _samples[0] = _points[0];
        for (var s = 0; s < segments; s++)
        {
            for (var k = 1; k <= perSegment; k++)
            {
                var i = s * perSegment + k;
                _samples[i] = SegmentPoint(s, k / (float)perSegment);
                _sampleLengths[i] = _sampleLengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
            }
            _waypointLengths[s + 1] = _sampleLengths[(s + 1) * perSegment];
        }
        Length = _sampleLengths[^1];
    }

    public PathType Type { get; }

    /// <summary>The points the path passes through, the first being its start.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Total length of the path.</summary>
    public float Length { get; }

    /// <summary>The point at <paramref name="fraction"/> of the path's length (clamped to [0, 1]).</summary>
    public Vector3 GetPoint(float fraction)
    {
        if (Length <= 0f) return _points[0];
        var target = Math.Clamp(fraction, 0f, 1f) * Length;
        var hi = Array.BinarySearch(_sampleLengths, target);
        if (hi >= 0) return _samples[hi];
        hi = Math.Min(~hi, _samples.Length - 1);
        var lo = Math.Max(hi - 1, 0);
        var span = _sampleLengths[hi] - _sampleLengths[lo];
        var t = span > 0f ? (target - _sampleLengths[lo]) / span : 0f;
        return Vector3.Lerp(_samples[lo], _samples[hi], t);
    }

    /// <summary>Fraction of the length at which the path reaches point <paramref name="index"/> (clamped to the points).</summary>
    public float WaypointFraction(int index) =>
        Length <= 0f ? 0f : _waypointLengths[Math.Clamp(index, 0, _points.Length - 1)] / Length;

    /// <summary>Index of the last point reached at <paramref name="fraction"/>.</summary>
    public int WaypointAt(float fraction)
    {
        var length = Math.Clamp(fraction, 0f, 1f) * Length;
        var index = 0;
        while (index + 1 < _waypointLengths.Length && _waypointLengths[index + 1] <= length + 1e-5f) index++;
        return index;
    }

    private Vector3 SegmentPoint(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (Type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        var p0 = segment > 0 ? _points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
