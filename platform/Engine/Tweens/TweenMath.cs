/*
 * Supplies the value arithmetic for tweens, one stateless struct per value type. TweenService
 * passes a struct as the type argument of ValueDriver beside the value type it serves. Change and
 * Add are a pair: adding Change(from, to) to from gives to, apart from rounding, and Repeat stacks
 * such a change several times.
 */
using System.Numerics;

namespace Orvo.Engine;

/// <summary>The arithmetic a value tween needs for one value type; struct implementations keep stepping free of allocation.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// Progress is not limited to [0, 1], so an easing may overshoot: from 0 to 10 at 1.1, the
    /// float form gives 11.
    /// </summary>
    T Lerp(T a, T b, float t);
    T Add(T value, T change);
    T Change(T from, T to);
    T Repeat(T change, int times);
    float Distance(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public float Lerp(float a, float b, float t) => a + (b - a) * t;
    public float Add(float value, float change) => value + change;
    public float Change(float from, float to) => to - from;
    public float Repeat(float change, int times) => change * times;
    public float Distance(float a, float b) => MathF.Abs(b - a);
}

internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Halves round to the even neighbour: from 0 to 5 at 0.5 gives 2.5 and so 2, while from 0 to 7
    /// gives 3.5 and so 4.
    /// </summary>
    public int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    public int Add(int value, int change) => value + change;
    public int Change(int from, int to) => to - from;
    public int Repeat(int change, int times) => change * times;
    public float Distance(int a, int b) => Math.Abs(b - a);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public Vector2 Repeat(Vector2 change, int times) => change * times;
    public float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public Vector3 Repeat(Vector3 change, int times) => change * times;
    public float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    public Color Add(Color value, Color change) => value + change;
    /// <summary>
    /// A falling component gives a negative difference, such as -0.75 for red going from 1 to 0.25.
    /// </summary>
    public Color Change(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
    public Color Repeat(Color change, int times) => change * times;
    /// <summary>
    /// Straight-line length over all four components, alpha included: opaque black to opaque white
    /// is the square root of 3, about 1.73.
    /// </summary>
    public float Distance(Color a, Color b)
    {
        var c = Change(a, b);
        return MathF.Sqrt(c.R * c.R + c.G * c.G + c.B * c.B + c.A * c.A);
    }
}

/// <summary>Rotations interpolate the shortest way; a change is the rotation from one to the other.</summary>
internal readonly struct RotationMath : ITweenMath<Quaternion>
{
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    /// <summary>
    /// Order matters, as quaternion products do not commute: the change goes on the right because
    /// Change puts the inverse of from on the left, so from * (inverse(from) * to) gives to.
    /// </summary>
    public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    public Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;
    /// <summary>
    /// Rotations stack by multiplication, so three changes of 90 degrees about one axis make 270;
    /// zero times leaves the identity.
    /// </summary>
    public Quaternion Repeat(Quaternion change, int times)
    {
        var r = Quaternion.Identity;
        for (var i = 0; i < times; i++) r *= change;
        return r;
    }
    public float Distance(Quaternion a, Quaternion b) => MathUtil.Angle(a, b);
}
