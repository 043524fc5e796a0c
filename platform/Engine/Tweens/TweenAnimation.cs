/*
 * Turns stored settings into one tween. BuildTween checks the duration, lets Kind choose the
 * tween, and finds the object to animate from Target or, when that is null, from this component's
 * own object. AfterBuild then puts the relative flag on the tween it is handed. A Target that does
 * not suit the kind ends in an ArgumentException that names this component.
 */
using System.Numerics;

namespace Orvo.Engine;

/// <summary>An animation configured in content: a move, rotation, scale, fade or colour tween built at creation.</summary>
public class TweenAnimation : AnimationSettings
{
    /// <summary>What to animate; empty means this component's own object.</summary>
    [Stored] public EngineObject? Target { get; set; }
    /// <summary>
    /// Decides which end value is read: EndValue for the transform kinds, EndAlpha for a fade,
    /// EndColor otherwise.
    /// </summary>
    [Stored] public TweenAnimationKind Kind { get; set; }
    /// <summary>End position, Euler angles in degrees or scale, for the transform kinds.</summary>
    [Stored] public Vector3 EndValue { get; set; }
    /// <summary>End opacity of a fade.</summary>
    [Stored] public float EndAlpha { get; set; }
    /// <summary>End colour of a colour animation.</summary>
    [Stored] public Color EndColor { get; set; } = Color.White;
    /// <summary>Reads the end as an offset from the start.</summary>
    [Stored] public bool Relative { get; set; }

    private protected override Tween BuildTween()
    {
        // Rejects a negative or NaN duration before any target is looked up, with a message naming
        // this component; zero passes.
        Tween.CheckTime(Duration, $"Duration of {this}");
        return Kind switch
        {
            TweenAnimationKind.Move => TargetTransform().TweenPosition(EndValue, Duration),
            TweenAnimationKind.LocalMove => TargetTransform().TweenLocalPosition(EndValue, Duration),
            TweenAnimationKind.Rotate => TargetTransform().TweenRotation(EndValue, Duration),
            TweenAnimationKind.LocalRotate => TargetTransform().TweenLocalRotation(EndValue, Duration),
            TweenAnimationKind.Scale => TargetTransform().TweenScale(EndValue, Duration),
            TweenAnimationKind.Fade => AlphaTarget().TweenAlpha(EndAlpha, Duration),
            _ => ColorTween(),
        };
    }

    private protected override void AfterBuild(Tween tween) => tween.SetRelative(Relative);

    private Transform TargetTransform() => Target switch
    {
        null => Transform,
        Transform t => t,
        SceneObject o => o.Transform,
        Component c => c.Transform,
        _ => throw new ArgumentException($"{this} cannot move {Target}: it is not a scene object or component."),
    };

    /// <summary>
    /// The interface arm comes first so that a component which is itself an alpha target is used
    /// directly; the later arms search its object and could find a different one.
    /// </summary>
    private IAlphaTarget AlphaTarget() => Target switch
    {
        IAlphaTarget a => a,
        null => SceneObject.GetComponent<IAlphaTarget>() ?? throw NoTarget("opacity"),
        SceneObject o => o.GetComponent<IAlphaTarget>() ?? throw NoTarget("opacity"),
        Component c => c.GetComponent<IAlphaTarget>() ?? throw NoTarget("opacity"),
        _ => throw NoTarget("opacity"),
    };

    private Tween ColorTween()
    {
        var service = EngineHost.Current.Tweens;
        // An explicit Target is taken as it stands, with no component search; only a null one
        // falls back to this object's graphic, then its world text.
        var target = Target ?? SceneObject.GetComponent<Graphic>() ?? (EngineObject?)SceneObject.GetComponent<WorldText>();
        // The accessor form of To creates the tween with a null target, so SetTarget is what lets
        // a kill by target find it.
        return target switch
        {
            Graphic g => service.To(() => g.Color, v => g.Color = v, EndColor, Duration).SetTarget(g),
            WorldText w => service.To(() => w.Color, v => w.Color = v, EndColor, Duration).SetTarget(w),
            Material m => service.To(() => m.Color, v => m.Color = v, EndColor, Duration).SetTarget(m),
            _ => throw NoTarget("colour"),
        };
    }

    private ArgumentException NoTarget(string what) =>
        new($"{this} has no {what} to animate: set a target with one (a canvas group, image, label or material).");
}
