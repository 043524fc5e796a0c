namespace Orvo.Engine;

/// <summary>
/// Hears every callback of a tween through one object, set with <see cref="Tween.SetListener"/>: a component that
/// forwards all of a tween's callbacks then wires them with no delegate per callback.
/// </summary>
public interface ITweenListener
{
    /// <summary>A callback of the tween, raised where its handler of the same kind would be.</summary>
    void OnTweenCallback(Tween tween, TweenCallback callback);

    /// <summary>A path tween reached the waypoint with this index (0 is the start).</summary>
    void OnTweenWaypoint(Tween tween, int waypoint) { }
}
