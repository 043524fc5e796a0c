/*
 * Exercises sequences: how children, gaps and callbacks are laid out on one timeline, how that
 * timeline loops and reverses, and which additions are refused. Each test owns a TweenHost, builds
 * a sequence through its tween service and moves time on with Run, whose frames last at most 0.1
 * s. Values and logs captured by the lambdas then show what was played.
 */
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Appends_joins_intervals_and_callbacks_share_one_timeline()
    {
        using var h = new TweenHost();
        float a = 0f, b = 0f, c = 0f;
        var calls = new List<float>();
        var s = h.Tweens.Sequence()
            .Append(h.Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(h.Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(h.Tweens.To(() => c, v => c = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.2f))
            .InsertCallback(0.25f, () => calls.Add(h.Host.Time.Time));
        // The joined tween runs beside the first and adds no length, while the delay of the last
        // child counts: 1 + 0.5 + 0.2 + 1 = 2.7.
        Assert.Equal(2.7f, s.Duration(), 4);
        // Children belong to the sequence once added, so the service counts the sequence alone.
        Assert.Equal(1, h.Tweens.Count);

        h.Run(0.5f);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        // At 1.6 s the last child is still in its delay, which ends at 1.5 + 0.2 = 1.7 s; at 2.2 s
        // it is halfway.
        h.Run(1.1f);
        Assert.Equal((1f, 1f, 0f), (a, b, c));
        h.Run(0.6f);
        Assert.Equal(0.5f, c, 4);
        h.Run(1f);
        Assert.Equal(1f, c);
        Assert.Single(calls);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_looping_schedule_of_callbacks_and_intervals_fires_every_stage_each_loop()
    {
        using var h = new TweenHost();
        var log = new List<string>();
        var s = h.Tweens.Sequence();
        for (var stage = 0; stage < 3; stage++)
        {
            // A copy per pass is needed, since a lambda capturing the for variable itself would
            // see its final value.
            var name = "spawn" + stage;
            s.AppendCallback(() => log.Add(name)).AppendInterval(0.3f);
        }
        s.SetLoops(2).OnStepComplete(() => log.Add("loop")).OnComplete(() => log.Add("done"));
        h.Run(3f);
        Assert.Equal(["spawn0", "spawn1", "spawn2", "loop", "spawn0", "spawn1", "spawn2", "loop", "done"], log);
        // Playing a finished sequence must not add to the nine entries already logged.
        s.Play();
        h.Run(1f);
        Assert.Equal(9, log.Count);
    }

    [Fact]
    public void A_schedule_of_no_length_still_runs_each_of_its_loops()
    {
        using var h = new TweenHost();
        var log = new List<string>();
        Sequence Schedule(int loops)
        {
            var s = h.Tweens.Sequence();
            for (var stage = 0; stage < 3; stage++) s.AppendCallback(() => log.Add("spawn")).AppendInterval(0f);
            s.SetLoops(loops).OnStepComplete(() => log.Add("loop")).OnComplete(() => log.Add("done"));
            return s;
        }

        Schedule(2);
        h.Run(0.3f);
        Assert.Equal(["spawn", "spawn", "spawn", "loop", "spawn", "spawn", "spawn", "loop", "done"], log);

        log.Clear();
        var forever = Schedule(-1);
        // Five frames yield five loops of three callbacks: an endless schedule of zero length
        // advances one loop per frame, as it could otherwise never leave a step.
        h.Run(0.5f);
        Assert.True(forever.IsActive);
        Assert.Equal(5, log.Count(entry => entry == "loop"));
        Assert.Equal(15, log.Count(entry => entry == "spawn"));
    }

    [Fact]
    public void Yoyo_sequence_plays_back_through_its_children_and_restart_resets_them_in_reverse()
    {
        using var h = new TweenHost();
        var value = 0f;
        var s = h.Tweens.Sequence()
            .Append(h.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(h.Tweens.To(() => value, v => value = v, 3f, 1f).SetEase(Ease.Linear));
        s.SetLoops(-1, LoopType.Yoyo);
        // The sampled times are 1.5, 2.5 and 3.5 s. The last two fall in the backward loop, at
        // positions 1.5 and 0.5, giving 2 and 0.5.
        h.Run(1.5f);
        Assert.Equal(2f, value, 4);
        h.Run(1f);
        Assert.Equal(2f, value, 4);
        h.Run(1f);
        Assert.Equal(0.5f, value, 4);
        // Both children write the same variable, so the first must be reset last; otherwise the
        // second child's start value of 1 would remain.
        s.Restart();
        Assert.Equal(0f, value);
        Assert.True(s.IsPlaying);

        var childKilled = false;
        var child = h.Tweens.To(() => value, v => value = v, 1f, 1f).OnKill(() => childKilled = true);
        h.Tweens.Sequence().Append(child).Kill();
        Assert.True(childKilled && !child.IsActive);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        using var h = new TweenHost();
        var value = 0f;
        var s = h.Tweens.Sequence();
        Assert.Throws<ArgumentException>(() => s.Append(h.Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1)));
        var killed = h.Tweens.To(() => value, v => value = v, 1f, 1f);
        killed.Kill();
        Assert.Throws<ArgumentException>(() => s.Append(killed));
        Assert.Throws<ArgumentException>(() => s.AppendInterval(-1f));
        s.AppendInterval(1f);
        // Running a frame starts the sequence, after which its timeline is closed to additions.
        h.Run(0.2f);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }
}
