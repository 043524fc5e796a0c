/*
 * Specifies the life of a single tween: easing, looping, callback order, direction, seeking,
 * completion, killing and input checks. The tests share no state; each makes its own TweenHost,
 * tweens a local variable through getter and setter lambdas, and steps time with Run. Since a
 * tween is killed on completion by default, tests that go on using a completed tween turn that off
 * first. Many runs go slightly past the nominal end, so that rounding in the summed frame times
 * cannot leave a tween just short of it.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class TweenPlaybackTests
{
    [Fact]
    public void Default_ease_is_out_quad_and_the_end_is_reached_exactly()
    {
        using var h = new TweenHost();
        var value = 0f;
        var tween = h.Tweens.To(() => value, v => value = v, 10f, 1f);
        // Halfway, OutQuad gives 1 − 0.5² = 0.75 of the way to 10. The later check at the end has
        // no tolerance, because the final value must be the exact end value.
        h.Run(0.5f);
        Assert.Equal(7.5f, value, 4);
        h.Run(0.6f);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Yoyo ends at 0 after an even number of loops and at 1 after an odd number. Incremental
    /// carries each loop's gain forward, so it stands at 1.5 after 1.5 loops and ends at 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 1.5f, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 2.5f, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 1.5f, 1.5f, 2f)]
    public void Loops(LoopType loopType, float at, float expectedThen, float expectedAtEnd)
    {
        using var h = new TweenHost();
        var value = 0f;
        var loops = at > 2f ? 3 : 2;
        var tween = h.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType);
        h.Run(at);
        Assert.Equal(expectedThen, value, 4);
        // Each loop lasts 1 s, so the whole part of the elapsed time equals the loops completed.
        Assert.Equal((int)at, tween.CompletedLoops);
        h.Run(loops);
        Assert.Equal(expectedAtEnd, value, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callback_order_for_a_delayed_looping_tween()
    {
        using var h = new TweenHost();
        var log = new List<string>();
        var value = 0f;
        // Pause and rewind are hooked as well, although neither is expected: a stray call would
        // then show up in the log.
        h.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetLoops(2).SetDelay(0.1f)
            .OnStart(() => log.Add("start")).OnPlay(() => log.Add("play")).OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"))
            .OnPause(() => log.Add("pause")).OnRewind(() => log.Add("rewind"));
        // Run shortens its frame to 0.05 s here, which stays inside the 0.1 s delay, so nothing
        // may have fired yet.
        h.Run(0.05f);
        Assert.Empty(log);
        h.Run(1f);
        // Runs of equal entries are folded into one, because the number of updates depends on
        // frame length and only the order matters.
        var collapsed = log.Where((entry, i) => i == 0 || entry != log[i - 1]);
        Assert.Equal(["start", "play", "update", "step", "update", "step", "complete", "kill"], collapsed);
    }

    [Fact]
    public void A_callback_that_restarts_or_kills_mid_step_wins_over_the_rest_of_the_step()
    {
        using var h = new TweenHost();
        float a = 0f, b = 0f;
        var restarts = 0;
        // The variable is declared first because the callback refers to the tween that is still
        // being built.
        Tween? ta = null;
        // The counter lets only the first step restart. The loop end at 0.5 s must then leave no
        // trace: zero completed loops and value 0, followed by 0.2 / 0.5 = 0.4 after the next run.
        ta = h.Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3)
            .OnStepComplete(() => { if (restarts++ == 0) ta!.Restart(); });
        var completed = false;
        Tween? tb = null;
        // The kill comes from the update that writes the end value, which is the same step that
        // would have completed the tween, so the completion callback must stay silent.
        tb = h.Tweens.To(() => b, v => b = v, 1f, 0.5f).OnUpdate(() => { if (b >= 1f) tb!.Kill(); }).OnComplete(() => completed = true);
        h.Run(0.5f);
        Assert.Equal(0, ta.CompletedLoops);
        Assert.Equal(0f, a);
        h.Run(0.2f);
        Assert.Equal(0.4f, a, 4);
        Assert.False(tb.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_scale_is_zero()
    {
        using var h = new TweenHost();
        float scaled = 0f, unscaled = 0f;
        h.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        h.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(unscaled: true);
        // At scale zero, game time stands still while frames still carry real time, so only the
        // unscaled tween can finish.
        h.Host.Time.TimeScale = 0f;
        h.Run(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Kill_leaves_the_value_while_kill_with_complete_finishes_first()
    {
        using var h = new TweenHost();
        var log = new List<string>();
        float a = 0f, b = 0f;
        var ta = h.Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        var tb = h.Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b kill"));
        h.Run(0.5f);
        ta.Kill();
        tb.Kill(complete: true);
        // Killing an already dead tween must do nothing; the log holds a single kill for it.
        ta.Kill();
        h.Run(1f);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b);
        Assert.Equal(["a kill", "b complete", "b kill"], log);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void Complete_without_auto_kill_keeps_the_tween_and_restart_can_change_the_delay()
    {
        using var h = new TweenHost();
        var value = 0f;
        // Without this, Complete would also kill the tween and the restarts below would have
        // nothing live to act on.
        var tween = h.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        tween.Complete();
        Assert.Equal(1f, value);
        Assert.True(tween.IsActive && tween.IsComplete && !tween.IsPlaying);

        // The new delay uses up the first 0.5 s and the next 0.5 s moves the value halfway. The
        // delay is also stored, which is why the last restart has to skip it explicitly.
        tween.Restart(includeDelay: true, changeDelayTo: 0.5f);
        Assert.Equal(0f, value);
        h.Run(0.5f);
        Assert.Equal(0f, value);
        h.Run(0.5f);
        Assert.Equal(0.5f, value, 4);
        Assert.Equal(0.5f, tween.Delay);

        tween.Restart(includeDelay: false);
        h.Run(0.2f);
        Assert.Equal(0.2f, value, 4);
    }

    [Fact]
    public void Direction_goto_and_rewind()
    {
        using var h = new TweenHost();
        var log = new List<string>();
        var value = 0f;
        var tween = h.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnRewind(() => log.Add("rewind")).OnPause(() => log.Add("pause"));
        // Goto leaves the tween paused. The value then runs 0.6 back to 0.3, forward to 0.5 after
        // Flip, and back to 0, where playback stops by itself.
        tween.Goto(0.6f);
        Assert.Equal(0.6f, value, 4);
        Assert.False(tween.IsPlaying);
        tween.PlayBackwards();
        h.Run(0.3f);
        Assert.Equal(0.3f, value, 4);
        tween.Flip();
        h.Run(0.2f);
        Assert.Equal(0.5f, value, 4);
        tween.PlayBackwards();
        h.Run(1f);
        Assert.Equal(0f, value);
        Assert.False(tween.IsPlaying);
        tween.FullPosition = 0.25f;
        Assert.Equal(0.25f, value, 4);
        tween.Rewind();
        Assert.Equal(0f, value);
        Assert.Equal(["pause", "rewind", "rewind"], log);
    }

    [Fact]
    public void Full_position_and_durations_count_loops()
    {
        using var h = new TweenHost();
        var value = 0f;
        var tween = h.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
        // 0.7 s is one full loop of 0.5 s plus 0.2 s into the second, hence the two different
        // elapsed values.
        h.Run(0.7f);
        Assert.Equal(0.7f, tween.Elapsed(), 4);
        Assert.Equal(0.2f, tween.Elapsed(includeLoops: false), 4);
        Assert.Equal(1.5f, tween.Duration());
        Assert.Equal(0.5f, tween.Duration(includeLoops: false));
        Assert.Equal(float.PositiveInfinity, tween.SetLoops(-1).Duration());
    }

    [Fact]
    public void Destroyed_target_is_killed_quietly_before_its_next_update()
    {
        using var h = new TweenHost();
        var log = new CaptureLogSink();
        // The sink is added so that the test can also prove that the kill logs nothing.
        h.Host.Log.AddSink(log);
        var obj = new SceneObject("mover");
        var updates = 0;
        var tween = obj.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).OnUpdate(() => updates++);
        Assert.Same(obj.Transform, tween.Target);
        h.Run(0.2f);
        var seen = updates;
        EngineObject.Destroy(obj);
        h.Run(0.2f);
        Assert.False(tween.IsActive);
        Assert.Equal(seen, updates);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_refused_at_creation(Func<TweenService, object> make)
    {
        using var h = new TweenHost();
        // Building happens inside the delegate so that the exception is caught here; ThrowsAny
        // also accepts subclasses such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => make(h.Tweens));
    }

    /// <summary>
    /// Calls on a null target still reach the method because these are extension methods, so the
    /// argument check can answer instead of a NullReferenceException.
    /// </summary>
    public static TheoryData<Func<TweenService, object>> BadInput() => new()
    {
        s => s.To(() => 0f, _ => { }, 1f, -1f),
        s => s.To(null!, _ => { }, 1f, 1f),
        s => s.To(() => 0f, null!, 1f, 1f),
        s => s.To(() => 0f, _ => { }, 1f, 1f).SetDelay(-0.5f),
        s => s.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-2),
        s => s.To(() => 0f, _ => { }, 1f, 1f).SetEase("Wobbly"),
        s => s.DelayedCall(-1f, () => { }),
        _ => ((Transform)null!).TweenPosition(Vector3.One, 1f),
        _ => ((IAlphaTarget)null!).TweenAlpha(0f, 1f),
        _ => Destroyed().TweenScale(2f, 1f),
    };

    /// <summary>
    /// Gives a transform whose object is already destroyed: the reference is not null, so a plain
    /// null check would let it pass.
    /// </summary>
    private static Transform Destroyed()
    {
        var obj = new SceneObject("gone");
        EngineObject.Destroy(obj);
        return obj.Transform;
    }
}
