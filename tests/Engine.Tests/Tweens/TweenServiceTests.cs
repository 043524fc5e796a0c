/*
 * Tests what the tween service does across many tweens: selecting by target or id, delayed calls,
 * waiting in routines, recycling and listeners. Recycling tests follow one pattern: play tweens
 * once so that they end and return for reuse, then repeat the same work and compare. Where cost
 * matters, the bytes allocated on the current thread are read before and after the repeat and must
 * not differ. Anything allocated in between, even by test code, would therefore fail the test, so
 * lists are given their capacity beforehand.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class TweenServiceTests
{
    [Fact]
    public void Kill_by_target_or_id_touches_only_the_matching_tweens()
    {
        using var h = new TweenHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var ta1 = a.TweenScale(2f, 1f);
        var ta2 = a.TweenLocalPositionY(3f, 1f);
        // The id is shared with a tween that has no transform, so killing by id has to reach
        // across targets, while killing by target must leave this one alone.
        var tb = b.TweenScale(2f, 1f).SetId("pulse");
        var plain = h.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("pulse");
        Assert.True(h.Tweens.IsTweening(a));

        Assert.Equal(2, h.Tweens.Kill(a));
        Assert.False(ta1.IsActive || ta2.IsActive);
        Assert.True(tb.IsActive);
        Assert.Equal(2, h.Tweens.KillById("pulse", complete: true));
        Assert.Equal(new Vector3(2f), b.LocalScale);
        Assert.False(plain.IsActive);
        // Killed tweens no longer match their id, so the second call finds none.
        Assert.Equal(0, h.Tweens.KillById("pulse"));
    }

    [Fact]
    public void Delayed_calls_run_once_on_game_time_and_can_be_cancelled()
    {
        using var h = new TweenHost();
        var calls = new List<string>();
        h.Tweens.DelayedCall(0.5f, () => calls.Add("due"));
        var cancelled = h.Tweens.DelayedCall(0.5f, () => calls.Add("cancelled"));
        h.Tweens.DelayedCall(0.3f, () => calls.Add("real")).SetUpdate(unscaled: true);
        // While scale is zero, only the unscaled call counts down. The other has used none of its
        // 0.5 s when time resumes, and comes due within the 0.6 s run.
        h.Host.Time.TimeScale = 0f;
        h.Run(0.4f);
        Assert.Equal(["real"], calls);
        h.Host.Time.TimeScale = 1f;
        cancelled.Kill();
        h.Run(0.6f);
        Assert.Equal(["real", "due"], calls);
    }

    [Fact]
    public void A_routine_waits_for_completion_or_kill()
    {
        using var h = new TweenHost();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        var value = 0f;
        var tween = h.Tweens.To(() => value, v => value = v, 1f, 0.5f);
        // Its 5 s are far longer than the test, so the second wait can end only through the kill.
        var killed = h.Tweens.To(() => value, v => { }, 1f, 5f);
        waiter.StartRoutine(waiter.WaitFor(tween, killed));
        h.Run(0.3f);
        Assert.Equal(0, waiter.Stage);
        h.Run(0.3f);
        Assert.Equal(1, waiter.Stage);
        killed.Kill();
        h.Run(0.1f);
        Assert.Equal(2, waiter.Stage);
    }

    [Fact]
    public void A_recycled_transform_tween_drives_only_its_new_target_and_costs_no_allocation_once_warm()
    {
        using var h = new TweenHost();
        var first = new SceneObject("First").Transform;
        var second = new SceneObject("Second").Transform;
        void Cycle(Transform t, Vector3 end)
        {
            t.TweenPosition(end, 0.1f).SetRecyclable();
            t.TweenLocalRotation(Quaternion.Identity, 0.1f).SetRecyclable();
            // Running 0.2 s for tweens of 0.1 s lets them finish and be killed, which makes them
            // available to the next cycle.
            h.Run(0.2f);
        }
        Cycle(first, new Vector3(1, 0, 0));
        Cycle(second, new Vector3(0, 2, 0));
        // The first transform must keep its place while the second cycle runs; a recycled tween
        // still holding its old target would move it.
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(0, 2, 0)), (first.Position, second.Position));

        // Two cycles have already warmed things up, so the third must be served entirely from
        // reused objects.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(first, new Vector3(3, 0, 0));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((new Vector3(3, 0, 0), new Vector3(0, 2, 0)), (first.Position, second.Position));
    }

    [Fact]
    public void Recyclable_handles_are_reused_once_auto_killed_and_old_waits_end()
    {
        using var h = new TweenHost();
        var first = h.Tweens.To(() => 0f, _ => { }, 1f, 0.1f).SetRecyclable();
        // The wait is taken during the tween's first life. It must report true later, even though
        // the same object is by then active again as another tween.
        var wait = (WaitUntil)first.WaitForCompletion();
        h.Run(0.2f);
        var reused = h.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Same(first, reused);
        Assert.True(reused.IsActive);
        // Recycling has to be requested for each life; the flag does not carry over to the reused
        // handle.
        Assert.False(reused.Recyclable);
        Assert.True(wait.Condition());

        // Without the flag, a handle stays the caller's own after the tween ends and is never
        // given to a new one.
        var kept = h.Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        h.Run(0.2f);
        Assert.NotSame(kept, h.Tweens.To(() => 0f, _ => { }, 1f, 1f));
    }

    [Fact]
    public void Advancing_running_tweens_allocates_nothing()
    {
        using var h = new TweenHost();
        var t = new SceneObject("busy").Transform;
        var value = 0f;
        for (var i = 0; i < 20; i++)
        {
            // Ten-second loops keep these tweens alive throughout the measured 100 × 0.05 = 5 s,
            // while the 2 s sequence below wraps round twice, so looping and its callback are
            // measured too.
            h.Tweens.To(() => value, v => value = v, 1f, 10f).SetLoops(-1, LoopType.Yoyo);
            t.TweenLocalRotation(new Vector3(0, 90, 0), 10f).SetLoops(-1);
        }
        var s = h.Tweens.Sequence().Append(t.TweenScale(2f, 1f)).AppendCallback(() => value += 0f).AppendInterval(1f);
        s.SetLoops(-1);
        // One step goes before the measurement so that work done only on a tween's first update is
        // not counted.
        h.Tweens.Advance(0.1f, 0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) h.Tweens.Advance(0.05f, 0.05f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Counts the waits that have ended, letting the test see where the routine stands.
        /// </summary>
        public int Stage;

        public IEnumerator<object?> WaitFor(Tween completes, Tween killed)
        {
            yield return completes.WaitForCompletion();
            Stage = 1;
            yield return killed.WaitForCompletion();
            Stage = 2;
        }
    }

    [Fact]
    public void A_listener_replaces_the_handlers_and_hears_the_callbacks_they_would_in_their_order_with_no_allocation()
    {
        using var h = new TweenHost();
        var t = new SceneObject("piece").Transform;
        Tween Play() => t.TweenPosition(Vector3.One, 0.15f).SetLoops(2).SetRecyclable();
        var handled = new List<TweenCallback>();
        var tween = Play();
        // Each handler records its own enum value, giving a reference list that the listener must
        // reproduce. The last switch arm takes Kill, the one value not named before it.
        foreach (var callback in Enum.GetValues<TweenCallback>())
        {
            Action record = () => handled.Add(callback);
            _ = callback switch
            {
                TweenCallback.Start => tween.OnStart(record), TweenCallback.Play => tween.OnPlay(record),
                TweenCallback.Pause => tween.OnPause(record), TweenCallback.Update => tween.OnUpdate(record),
                TweenCallback.Rewind => tween.OnRewind(record), TweenCallback.Complete => tween.OnComplete(record),
                TweenCallback.StepComplete => tween.OnStepComplete(record), _ => tween.OnKill(record),
            };
        }
        h.Run(0.4f);

        var heard = new Heard();
        // Setting a listener must silence handlers set earlier. If this one fired, it would add a
        // stray Rewind to the reference list and the comparison below would fail.
        Play().OnComplete(() => handled.Add(TweenCallback.Rewind)).SetListener(heard);
        h.Run(0.4f);
        // Clear empties the list but keeps its capacity, so the measured run can add entries
        // without growing it.
        heard.Callbacks.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play().SetListener(heard);
        h.Run(0.4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(handled, heard.Callbacks);
        // Ensures that the match is not merely two lists that both lack the kill.
        Assert.Contains(TweenCallback.Kill, handled);
    }

    [Fact]
    public void A_recyclable_sequence_killed_comes_back_with_its_children_and_is_built_again_at_no_cost()
    {
        using var h = new TweenHost();
        var t = new SceneObject("head").Transform;
        Sequence Build() => h.Tweens.Sequence().Append(t.TweenLocalPositionY(2f, 0.2f)).Append(t.TweenLocalPositionY(0f, 0.2f))
            .SetLoops(-1, LoopType.Yoyo).SetRecyclable() as Sequence ?? throw new InvalidOperationException();
        void Turn()
        {
            var sequence = Build();
            h.Run(0.2f);
            // The loops are endless, so the sequence has to be killed by hand. That happens after
            // the first child's 0.2 s, which leaves Y at 2.
            sequence.Kill();
            h.Run(0.1f);
        }
        // The first turn creates the sequence and its children; the second must find them all
        // ready for reuse.
        Turn();
        Assert.Equal(2f, t.LocalPosition.Y, 3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2f, t.LocalPosition.Y, 3);
        Assert.Equal(0, h.Tweens.Count);
    }

    private sealed class Heard : ITweenListener
    {
        public List<TweenCallback> Callbacks { get; } = new(64);
        public void OnTweenCallback(Tween tween, TweenCallback callback) => Callbacks.Add(callback);
        public void OnTweenWaypoint(Tween tween, int waypoint) { }
    }
}
