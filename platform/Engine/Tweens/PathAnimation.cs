using System.Numerics;

namespace Orvo.Engine;

/// <summary>Moves its object along waypoints, from where the object is at creation; built at creation.</summary>
public class PathAnimation : AnimationSettings
{
    /// <summary>The points to pass through after the start.</summary>
    [Stored] public List<Vector3> Waypoints { get; set; } = new();
    [Stored] public PathType PathType { get; set; }
    /// <summary>Waypoints are in the parent's space instead of world space.</summary>
    [Stored] public bool Local { get; set; }

    /// <summary>The path followed, null until built.</summary>
    public TweenPath? Path => Tween is null ? null : TransformTweens.PathOf(Tween);

    /// <summary>Length of the path (0 until built).</summary>
    public float PathLength => Path?.Length ?? 0f;

    /// <summary>The point at <paramref name="fraction"/> of the path's length.</summary>
    public Vector3 GetPoint(float fraction) =>
        Path?.GetPoint(fraction) ?? throw new InvalidOperationException($"The path of {this} is not built yet.");

    private protected override Tween BuildTween()
    {
        Tween.CheckTime(Duration, $"Duration of {this}");
        if (Waypoints.Count == 0) throw new ArgumentException($"{this} has no waypoints.");
        return Transform.TweenPath(Waypoints, Duration, PathType, Local);
    }
}
