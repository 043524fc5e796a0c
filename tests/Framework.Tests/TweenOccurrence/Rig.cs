using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.TweenExtensions;

namespace Orvo.Framework.Tests.TweenOccurrence;

/// <summary>A scene object carrying an occurrence over its own animation, plus sibling animations added on request.</summary>
public sealed class Rig
{
    private readonly EngineHost _host;

    public Rig(EngineHost host, float duration = 0.5f, bool autoplay = false, Action<Orvo.Framework.TweenExtensions.TweenOccurrence>? configure = null)
    {
        _host = host;
        Object = new SceneObject("piece");
        Build(() =>
        {
            Own = Move(duration, autoplay);
            Occurrence = Object.AddComponent<Orvo.Framework.TweenExtensions.TweenOccurrence>();
            Occurrence.m_AnimationComponent = Own;
            configure?.Invoke(Occurrence);
        });
    }

    public SceneObject Object { get; }
    public TweenAnimation Own { get; private set; } = null!;
    public Orvo.Framework.TweenExtensions.TweenOccurrence Occurrence { get; private set; } = null!;
    public Tween Tween => Own.Tween!;

    /// <summary>A move animation on this object, of its own transform unless another target is given.</summary>
    public TweenAnimation Move(float duration, bool autoplay, EngineObject? target = null) => Animation(TweenAnimationKind.Move, duration, autoplay, target);

    public TweenAnimation Animation(TweenAnimationKind kind, float duration, bool autoplay, EngineObject? target = null)
    {
        TweenAnimation animation = null!;
        Build(() =>
        {
            animation = Object.AddComponent<TweenAnimation>();
            animation.Kind = kind;
            animation.EndValue = new Vector3(5, 0, 0);
            animation.Duration = duration;
            animation.Autoplay = autoplay;
            animation.Target = target;
        });
        return animation;
    }

    public PathAnimation Path(float duration)
    {
        PathAnimation path = null!;
        Build(() =>
        {
            path = Object.AddComponent<PathAnimation>();
            path.Waypoints = [new Vector3(0, 3, 0), new Vector3(3, 3, 0)];
            path.Duration = duration;
        });
        return path;
    }

    /// <summary>Adds components as one build, so their settings are in place before their creation hooks run.</summary>
    private void Build(Action build)
    {
        _host.LifecycleRunner.BeginBuild();
        try { build(); }
        finally { _host.LifecycleRunner.EndBuild(); }
    }
}
