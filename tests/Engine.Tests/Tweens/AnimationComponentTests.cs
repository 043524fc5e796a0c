/*
 * Checks the components that turn stored settings into tweens, for moves, fades and paths, along
 * with the saving of those settings. A component builds its tween when its object becomes active,
 * so the settings must be in place by then; Configure takes care of that order. Tests then play,
 * restart or seek the tween and move time on through the TweenHost. Easing is linear wherever a
 * position partway is compared, so it can be worked out by hand.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Engine.Serialization;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class AnimationComponentTests
{
    /// <summary>
    /// Adds the component while the object is inactive, runs the setup and activates last. With an
    /// active object the tween would be built before the setup had filled in the fields.
    /// </summary>
    private static T Configure<T>(string name, Action<T> setup) where T : Behaviour, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        setup(component);
        obj.SetActive(true);
        return component;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 8f)]
    public void A_restart_begins_at_the_first_start_or_where_the_target_is_now(bool fromCurrent, float startX)
    {
        using var h = new TweenHost();
        var anim = Configure<TweenAnimation>("content", a =>
        {
            a.Kind = TweenAnimationKind.LocalMove;
            a.EndValue = new Vector3(4, 0, 0);
            a.Duration = 0.5f;
            a.Ease = Ease.Linear;
            a.Autoplay = false;
            a.RestartFromCurrent = fromCurrent;
        });
        anim.Play();
        h.Run(0.6f);
        // The move has ended at x 4 by now. Putting the target at 8 makes the two restart modes
        // tell apart.
        anim.Transform.LocalPosition = new Vector3(8, 0, 0);

        anim.Restart();
        h.Run(0.25f);

        // Half of the 0.5 seconds has passed, so x is midway to 4: 2 when starting from 0, or 6
        // when starting from 8. The tolerance covers the step size, and both modes must still end
        // at 4.
        Assert.Equal((startX + 4f) / 2f, anim.Transform.LocalPosition.X, 0.5f);
        h.Run(0.4f);
        Assert.Equal(4f, anim.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Builds_its_tween_at_creation_and_replays_it_after_completion()
    {
        using var h = new TweenHost();
        var anim = Configure<TweenAnimation>("box", a =>
        {
            a.Kind = TweenAnimationKind.LocalMove;
            a.EndValue = new Vector3(0, 2, 0);
            a.Duration = 0.5f;
            a.Ease = Ease.Linear;
            a.Autoplay = false;
        });
        Assert.NotNull(anim.Tween);
        Assert.Same(anim.Transform, anim.Tween!.Target);
        h.Run(0.3f);
        // With Autoplay off the tween exists but time alone does not move the object.
        Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition);
        anim.Play();
        h.Run(0.6f);
        Assert.Equal(new Vector3(0, 2, 0), anim.Transform.LocalPosition);
        // A completed tween stays alive, which is what allows Restart to replay it. The restart
        // puts the object back at its start at once, without waiting for a step.
        Assert.True(anim.Tween.IsActive);
        anim.Restart();
        Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition);
        EngineObject.Destroy(anim);
        // Passes whether the destroyed component drops its tween or keeps a dead one.
        Assert.False(anim.Tween?.IsActive ?? false);
    }

    [Fact]
    public void Fade_finds_the_alpha_target_on_its_object_and_a_missing_one_is_reported()
    {
        using var h = new TweenHost();
        var log = new CaptureLogSink();
        h.Host.Log.AddSink(log);
        var obj = new SceneObject("panel");
        var group = obj.AddComponent<CanvasGroup>();
        // The group is added first and the object switched off before the tween component comes,
        // so the fade finds its target when the object is activated again.
        obj.SetActive(false);
        var fade = obj.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.EndAlpha = 0f;
        fade.Duration = 0.2f;
        obj.SetActive(true);
        h.Run(0.3f);
        Assert.Equal(0f, group.Alpha);

        var bare = Configure<TweenAnimation>("bare", a => a.Kind = TweenAnimationKind.Fade);
        // With no opacity on the object there is nothing to fade, so no tween is made and the log
        // says why.
        Assert.Null(bare.Tween);
        Assert.True(log.Contains("has no opacity to animate"));
    }

    [Fact]
    public void Path_animation_knows_its_length_and_points_from_creation()
    {
        using var h = new TweenHost();
        var path = Configure<PathAnimation>("walker", p =>
        {
            p.Transform.Position = new Vector3(1, 0, 0);
            p.Waypoints = [new Vector3(1, 0, 3), new Vector3(5, 0, 3)];
            p.Duration = 7f;
            p.Ease = Ease.Linear;
            p.Autoplay = false;
        });
        // The path starts at the object's own position: 3 units to the first waypoint and 4 to the
        // second make 7. The fraction 3/7 is therefore exactly the corner.
        Assert.Equal(7f, path.PathLength, 4);
        Assert.Equal(new Vector3(1, 0, 3), path.GetPoint(3f / 7f));
        // Seven units in seven seconds is one unit a second, so second 5 lies 2 units past the
        // corner, at x 3.
        path.Tween!.Goto(5f);
        Assert.Equal(new Vector3(3, 0, 3), path.Transform.Position);
    }

    [Fact]
    public void Settings_and_curve_keys_survive_storing()
    {
        using var h = new TweenHost();
        var source = new SceneObject("a").AddComponent<TweenAnimation>();
        source.Kind = TweenAnimationKind.Scale;
        source.LoopType = LoopType.Yoyo;
        // The first key is made without tangents, which leaves them as NaN, while the second sets
        // them to 0. Storing must keep the two apart, although JSON has no number for NaN.
        source.EaseCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        var copy = new TweenAnimation();
        JsonUtility.FromJsonOverwrite(JsonUtility.ToJson(source), copy);
        Assert.Equal(TweenAnimationKind.Scale, copy.Kind);
        Assert.Equal(LoopType.Yoyo, copy.LoopType);
        var keys = copy.EaseCurve!.Keys;
        Assert.True(float.IsNaN(keys[0].OutTangent));
        Assert.Equal(0f, keys[1].InTangent);
    }
}
