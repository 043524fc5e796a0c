using System.Numerics;

namespace Orvo.Engine;

/// <summary>Moves a position along a path fixed when the tween is made (from the position then, through the waypoints).</summary>
internal sealed class PathDriver : TweenDriver
{
    private readonly Action<Vector3> _setter;
    private int _waypoint = -1;
    private bool _changed;

    public PathDriver(Vector3 start, IReadOnlyList<Vector3> waypoints, PathType type, Action<Vector3> setter)
    {
        _setter = setter;
        var points = new List<Vector3>(waypoints.Count + 1) { start };
        points.AddRange(waypoints);
        Path = new TweenPath(points, type);
    }

    public TweenPath Path { get; }

    public override void Capture(bool relative) { }

    public override void Apply(float eased, int increments)
    {
        var offset = increments == 0 ? Vector3.Zero : (Path.Points[^1] - Path.Points[0]) * increments;
        _setter(Path.GetPoint(eased) + offset);
        var waypoint = Path.WaypointAt(eased);
        if (waypoint == _waypoint) return;
        _waypoint = waypoint;
        _changed = true;
    }

    public override float Distance => Path.Length;

    /// <summary>True once per change of the last waypoint reached.</summary>
    public bool TakeWaypointChange(out int waypoint)
    {
        waypoint = _waypoint;
        if (!_changed) return false;
        _changed = false;
        return true;
    }
}
