using System.Numerics;

namespace Orvo.Engine;

/// <summary>Shakes a vector (a position, or Euler angles) around its start through random offsets that alternate in direction.</summary>
internal sealed class ShakeDriver : TweenDriver
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly float _duration;
    private readonly RandomSource _random;
    private Vector3 _start;
    private Vector3[] _offsets = [];

    public ShakeDriver(RandomSource random, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        _random = random; _getter = getter; _setter = setter; _duration = duration;
        _strength = strength; _vibrato = vibrato; _randomness = Math.Clamp(randomness, 0f, 180f); _fadeOut = fadeOut;
    }

    public override void Capture(bool relative)
    {
        _start = _getter();
        var random = _random;
        var count = Math.Max(2, (int)MathF.Ceiling(_vibrato * _duration));
        _offsets = new Vector3[count + 1];
        var previous = Vector3.Zero;
        var opposite = MathF.Cos((180f - _randomness) * MathUtil.Deg2Rad);
        // Starts and ends at rest; the kicks in between fade out when asked.
        for (var i = 1; i < count; i++)
        {
            var direction = RandomDirection(random);
            // Keep each kick turned away from the last one (within the randomness) so the shake oscillates.
            if (i > 1 && Vector3.Dot(direction, previous) > opposite) direction = -direction;
            previous = direction;
            var fade = _fadeOut ? 1f - (i - 1) / (float)count : 1f;
            _offsets[i] = direction * _strength * fade;
        }
    }

    public override void Apply(float eased, int increments)
    {
        if (_offsets.Length == 0) return;
        var scaled = Math.Clamp(eased, 0f, 1f) * (_offsets.Length - 1);
        var i = Math.Min((int)scaled, _offsets.Length - 2);
        _setter(_start + Vector3.Lerp(_offsets[i], _offsets[i + 1], scaled - i));
    }

    public override float Distance => _strength.Length();

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, 2f * MathF.PI);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
