/*
 * Tests events raised at set moments: on awaking, on the first frame, on each frame, and after
 * single or repeating delays. Record notes the game time of every firing, and the host is stepped
 * with chosen frame lengths so that those times can be predicted. Delays of the single timers are
 * compared through Near, which allows for frame length. The repeating tests use frames that are
 * binary fractions and compare exact times or counts.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.Extensions;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.BuiltInEvents;

public class TimedEventTests
{
    private const float Frame = 0.05f;
    /// <summary>
    /// A timer fires on the first frame at or after its due time, so it can be up to one frame
    /// late; the extra 0.001 absorbs rounding.
    /// </summary>
    private const float Tolerance = Frame + 0.001f;

    private static List<float> Record(CustomEvent e)
    {
        var times = new List<float>();
        e.AddListener(() => times.Add(GameTime.Time));
        return times;
    }

    private static void Near(float[] expected, List<float> actual)
    {
        // The count is checked first, so a missing or extra firing fails before any time is
        // compared. An expected 1 accepts 0.999 to 1.051.
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(actual[i], expected[i] - 0.001f, expected[i] + Tolerance);
    }

    [Fact]
    public void Creation_first_frame_and_frame_events_fire_at_their_moments()
    {
        using var logged = new LoggedHost();
        List<float> awake = null!, start = null!, update = null!;
        // Awaking happens when the callback ends, so the listeners have to be attached inside it.
        // OnStart waits for the first step.
        logged.Build(() =>
        {
            var obj = new SceneObject("moments");
            awake = Record(obj.AddComponent<AwakeEvent>().OnAwake);
            start = Record(obj.AddComponent<StartEvent>().OnStart);
            update = Record(obj.AddComponent<UpdateEvent>().OnUpdate);
        });
        Assert.Single(awake);
        Assert.Empty(start);

        logged.Host.Step(Frame);
        logged.Host.Step(Frame);

        Assert.Single(awake);
        Assert.Single(start);
        Assert.Equal(2, update.Count);
    }

    [Fact]
    public void Each_start_runs_its_own_timer_with_a_fixed_or_drawn_delay()
    {
        using var logged = new LoggedHost();
        var fixedDelay = new SceneObject("fixed").AddComponent<DelayEvent>();
        var random = new SceneObject("random").AddComponent<RandomDelayEvent>();
        // Equal bounds leave the random draw a single possible result, which makes the due time
        // predictable.
        random.m_MinDelay = random.m_MaxDelay = 2f;
        var fixedTimes = Record(fixedDelay.OnAfterDelay);
        var randomTimes = Record(random.OnAfterDelay);

        fixedDelay.StartDelay();
        random.StartDelay();
        logged.Host.RunFor(0.5f, Frame);
        // Started at 0.5 while the first timer is still running. Both must fire, at 1 and 1.5, so
        // a new start does not replace the old one.
        fixedDelay.StartDelay();
        // Destroying the component does not cancel the running timers.
        EngineObject.Destroy(random);
        logged.Host.RunFor(3f, Frame);

        Near([1f, 1.5f], fixedTimes);
        Near([2f], randomTimes);
    }

    [Fact]
    public void A_delay_ignoring_time_scale_runs_while_game_time_is_stopped()
    {
        using var logged = new LoggedHost();
        var delay = new SceneObject("delay").AddComponent<DelayEvent>();
        delay.m_IgnoreTimeScale = true;
        var fired = 0;
        delay.OnAfterDelay.AddListener(() => fired++);
        // Game time stands still from here, so a firing can come only from time that ignores the
        // scale.
        logged.Host.Time.TimeScale = 0f;

        delay.StartDelay();
        logged.Host.RunFor(1.2f, Frame);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_repeating_event_keeps_its_period_and_does_not_repeat_the_initial_delay_after_a_restart()
    {
        using var logged = new LoggedHost();
        // Frames of a sixteenth of a second keep the clock exact.
        const float frame = 1f / 16f;
        var repeating = new SceneObject("repeat").AddComponent<RepeatingDelayEvent>();
        repeating.m_RepeatingDelay = 0.5f;
        var initial = Record(repeating.OnAfterInitialDelay);
        var repeats = Record(repeating.OnAfterRepeatingDelay);
        logged.Host.Step(frame);
        // The first step starts the event, so the expected times are measured from this moment and
        // not from 0.
        var t0 = repeating.m_StartTime;

        // The initial event comes at 1 and the first repeat at 1.5. The stop falls on the frame at
        // 1.75, before the repeat due at 2.
        logged.Host.RunUntil(() => GameTime.Time >= t0 + 1.7f, 5f, frame);
        repeating.StopDelay();
        logged.Host.RunUntil(() => GameTime.Time >= t0 + 3f, 5f, frame);
        // Restarted at 3, it goes straight to the period: repeats at 3.5 and 4, with no second
        // initial event.
        repeating.StartDelay();
        logged.Host.RunUntil(() => GameTime.Time >= t0 + 4.1f, 5f, frame);

        Assert.Equal([t0 + 1f], initial);
        Assert.Equal([t0 + 1.5f, t0 + 3.5f, t0 + 4f], repeats);
    }

    [Fact]
    public void A_late_frame_fires_once_and_the_backlog_is_worked_off_one_period_per_frame()
    {
        using var logged = new LoggedHost();
        var repeating = new SceneObject("repeat").AddComponent<RepeatingDelayEvent>();
        repeating.m_InitialDelay = 0.125f;
        repeating.m_RepeatingDelay = 0.0625f;
        var initial = Record(repeating.OnAfterInitialDelay);
        var repeats = Record(repeating.OnAfterRepeatingDelay);
        logged.Host.Step(1f / 16f);

        // This frame ends 0.3125 after the start. The initial event was due at 0.125 and three
        // repeats at 0.1875, 0.25 and 0.3125, yet only the initial one may fire in it.
        logged.Host.Step(5f / 16f);
        Assert.Single(initial);
        Assert.Empty(repeats);
        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            logged.Host.Step(1f / 64f);
            counts.Add(repeats.Count);
        }

        // The first three short frames each work off one overdue repeat. The fourth ends at 0.375,
        // just when the next repeat is due, and the fifth at about 0.39 has nothing left to fire.
        Assert.Equal([1, 2, 3, 4, 4], counts);
    }

    [Fact]
    public void A_repeating_event_not_started_waits_for_its_start()
    {
        using var logged = new LoggedHost();
        RepeatingDelayEvent repeating = null!;
        logged.Build(() =>
        {
            repeating = new SceneObject("repeat").AddComponent<RepeatingDelayEvent>();
            // Cleared before the component awakes, so it does not start on its own.
            repeating.m_IsStarted = false;
        });
        var initial = Record(repeating.OnAfterInitialDelay);

        logged.Host.RunFor(2f, Frame);
        Assert.Empty(initial);

        // The delay has to count from this call. If the 2 idle seconds counted, the initial event
        // would come at once and not 1 second later.
        var startedAt = GameTime.Time;
        repeating.StartDelay();
        logged.Host.RunFor(1.2f, Frame);
        Near([startedAt + 1f], initial);
    }
}
