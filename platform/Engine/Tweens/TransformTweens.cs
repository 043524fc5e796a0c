using System.Numerics;

namespace Orvo.Engine;

/// <summary>Tweens of a transform's position, rotation and scale, made on the running host's tween service.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Make<Vector3, Vector3Math>(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Make<Vector3, Vector3Math>(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration);

    /// <summary>Moves only the local height to <paramref name="y"/>.</summary>
    public static Tween TweenLocalPositionY(this Transform transform, float y, float duration) =>
        Make<float, FloatMath>(transform, static t => ((Transform)t).LocalPosition.Y,
            static (t, v) => ((Transform)t).LocalPosition = ((Transform)t).LocalPosition with { Y = v }, y, duration);

    /// <summary>Turns the world rotation the shortest way to <paramref name="end"/>.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Make<Quaternion, RotationMath>(transform, static t => ((Transform)t).Rotation, static (t, v) => ((Transform)t).Rotation = v, end, duration);

    /// <summary>Turns the world rotation the shortest way to the Euler angles in degrees.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        transform.TweenRotation(MathUtil.Euler(endEulerDegrees), duration);

    /// <summary>Turns the local rotation the shortest way to <paramref name="end"/>.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Make<Quaternion, RotationMath>(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, end, duration);

    /// <summary>Turns the local rotation the shortest way to the Euler angles in degrees.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        transform.TweenLocalRotation(MathUtil.Euler(endEulerDegrees), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Make<Vector3, Vector3Math>(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector3(end), duration);

    /// <summary>Shakes the local position around where it is when the shake starts, ending there.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = Live(transform);
        var driver = new ShakeDriver(Service.Random, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);
        return Service.Create(driver, duration, t);
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis, ending where it started.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strengthDegrees"/> per axis, ending where it started.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = Live(transform);
        var start = Quaternion.Identity;
        Vector3 Capture() { start = t.LocalRotation; return Vector3.Zero; }
        var driver = new ShakeDriver(Service.Random, Capture, v => t.LocalRotation = start * MathUtil.Euler(v), duration, strengthDegrees, vibrato, randomness, fadeOut);
        return Service.Create(driver, duration, t);
    }

    /// <summary>Moves along a path from the current (world or local) position through <paramref name="waypoints"/>.</summary>
    public static Tween TweenPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, bool local = false)
    {
        var t = Live(transform);
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0) throw new ArgumentException("A path tween needs at least one waypoint.", nameof(waypoints));
        var driver = local
            ? new PathDriver(t.LocalPosition, waypoints, type, v => t.LocalPosition = v)
            : new PathDriver(t.Position, waypoints, type, v => t.Position = v);
        return Service.Create(driver, duration, t);
    }

    /// <summary>The path a path tween follows, or null for other tweens.</summary>
    public static TweenPath? PathOf(Tween tween) => (tween?.Driver as PathDriver)?.Path;

    private static TweenService Service => EngineHost.Current.Tweens;

    // The accessors are shared static lambdas taking the transform, so a tween costs no closure.
    private static Tween Make<T, TMath>(Transform transform, Func<object, T> read, Action<object, T> write, T end, float duration) where TMath : struct, ITweenMath<T>
    {
        var t = Live(transform);
        var service = Service;
        return service.Create(service.Driver<ValueDriver<T, TMath>>().Reset(t, read, write, end), duration, null).SetTarget(t);
    }

    internal static T Live<T>(T target) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new ArgumentException($"Cannot tween {target}: it has been destroyed.", nameof(target));
        return target;
    }
}
