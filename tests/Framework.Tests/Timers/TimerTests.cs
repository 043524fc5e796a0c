/*
 * Drives timers with simulated time: they advance only when a test calls RunFor or Step on the
 * host of its LoggedHost. Each event test goes through Watched, which builds a timer on a new
 * scene object and logs its events as text in the order they are raised. Tests then start, pause
 * or resume the timer, move the host on, and compare the log or ElapsedTime. The host is created
 * before the timer in each test and disposed at its end.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.Timers;
using Xunit;

namespace Orvo.Framework.Tests.Timers;

public class TimerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Listeners are attached before the caller starts the timer, so the start event and the first
    /// update are logged too. A SnappedTimer is logged by its snaps instead of its updates; a test
    /// that needs its updates adds its own listener.
    /// </summary>
    private static (T Timer, List<string> Raised) Watched<T>(float duration) where T : NormalTimer, new()
    {
        var timer = new SceneObject("timer").AddComponent<T>();
        timer.m_Duration = duration;
        var raised = new List<string>();
        timer.OnStartTimer.AddListener(v => raised.Add("start " + v));
        timer.OnEndTimer.AddListener(v => raised.Add("end " + v));
        if (timer is SnappedTimer snapped) snapped.OnSnappedUpdate.AddListener(v => raised.Add("snap " + v));
        else timer.OnUpdateTimer.AddListener(v => raised.Add("update " + v));
        return (timer, raised);
    }

    [Fact]
    public void A_snapped_timer_reports_each_whole_second_once_and_ends_after_the_last()
    {
        using var logged = new LoggedHost();
        var (timer, raised) = Watched<SnappedTimer>(10f);
        timer.RestartTimer();
        // Half a second beyond the duration absorbs rounding in the summed frames and would expose
        // any event raised after the end.
        logged.Host.RunFor(10.5f, Frame);

        // Eleven snaps, 0 to 10 inclusive. Comparing the whole list also catches a second reported
        // twice.
        Assert.Equal(["start 10", .. Enumerable.Range(0, 11).Select(s => "snap " + s), "end 10"], raised);
        Assert.False(timer.IsActivated);
        Assert.Equal(10f, timer.ElapsedTime, 3);
    }

    [Fact]
    public void Paused_time_and_time_at_scale_zero_are_not_counted()
    {
        using var logged = new LoggedHost();
        var (timer, _) = Watched<NormalTimer>(10f);
        timer.RestartTimer();
        logged.Host.RunFor(1f, Frame);
        timer.PauseTimer();
        logged.Host.RunFor(3f, Frame);
        timer.ResumeTimer();
        logged.Host.Time.TimeScale = 0f;
        logged.Host.RunFor(2f, Frame);
        logged.Host.Time.TimeScale = 1f;
        logged.Host.RunFor(1f, Frame);
        // One second before the pause plus one after the scale returns gives 2; the 3 paused
        // seconds and the 2 at scale zero add nothing. One decimal leaves room for a frame of
        // drift.
        Assert.Equal(2f, timer.ElapsedTime, 1);
    }

    [Fact]
    public void A_timer_started_later_counts_from_its_own_start_and_deactivating_holds_its_time()
    {
        using var logged = new LoggedHost();
        var (timer, _) = Watched<NormalTimer>(10f);
        // Host time passes first, so a timer that counted from the host's start would show 1.5
        // instead of 0.5 below.
        logged.Host.RunFor(1f, Frame);
        timer.RestartTimer();
        logged.Host.RunFor(0.5f, Frame);
        Assert.Equal(0.5f, timer.ElapsedTime, 2);

        timer.Activate(false);
        logged.Host.RunFor(1f, Frame);

        Assert.False(timer.IsActivated);
        Assert.Equal(0.5f, timer.ElapsedTime, 2);
    }

    [Fact]
    public void A_timer_ends_in_the_frame_it_reaches_its_duration_and_a_snapped_one_also_reports_every_update()
    {
        using var logged = new LoggedHost();
        var (timer, raised) = Watched<NormalTimer>(0.5f);
        var (snapped, _) = Watched<SnappedTimer>(0.5f);
        var snappedUpdates = 0;
        snapped.OnUpdateTimer.AddListener(_ => snappedUpdates++);
        timer.RestartTimer();
        snapped.RestartTimer();

        // A sixteenth is exact in binary, so eight steps sum to exactly 0.5 and the end must fall
        // in the eighth.
        for (var i = 0; i < 8; i++) logged.Host.Step(1f / 16f);

        Assert.Equal(["update 0.5", "end 0.5"], raised.TakeLast(2));
        // One update comes from RestartTimer itself and eight from the steps.
        Assert.Equal(9, snappedUpdates);
    }

    [Fact]
    public void Resuming_a_running_timer_keeps_the_time_it_has_counted()
    {
        using var logged = new LoggedHost();
        var (timer, _) = Watched<NormalTimer>(10f);
        timer.RestartTimer();
        logged.Host.RunFor(1f, Frame);
        timer.ResumeTimer();
        logged.Host.RunFor(0.5f, Frame);
        Assert.Equal(1.5f, timer.ElapsedTime, 2);
    }

    [Fact]
    public void Restarting_a_running_timer_starts_again_from_zero()
    {
        using var logged = new LoggedHost();
        var (timer, raised) = Watched<NormalTimer>(5f);
        timer.RestartTimer();
        logged.Host.RunFor(2f, Frame);
        raised.Clear();
        timer.RestartTimer();
        // No step follows the restart, so both events must be raised inside RestartTimer.
        Assert.Equal(["start 5", "update 0"], raised);
        Assert.True(timer.IsActivated);
    }

    [Fact]
    public void Resuming_counts_from_zero_without_start_and_an_ended_timer_ends_again_next_frame()
    {
        using var logged = new LoggedHost();
        var (timer, raised) = Watched<NormalTimer>(0.5f);
        timer.Activate(true);
        logged.Host.RunFor(1f, Frame);
        Assert.DoesNotContain(raised, r => r.StartsWith("start"));
        Assert.Equal(["update 0.5", "end 0.5"], raised.TakeLast(2));

        raised.Clear();
        // The ended timer still holds 0.5, so a single step reaches the duration again and raises
        // just these two events.
        timer.ResumeTimer();
        logged.Host.Step(Frame);
        Assert.Equal(["update 0.5", "end 0.5"], raised);
    }

    [Fact]
    public void Published_actions_and_events_keep_their_order()
    {
        using var logged = new LoggedHost();
        var (timer, _) = Watched<SnappedTimer>(5f);
        var actions = new List<BaseAction>();
        timer.AddActions(new ActionList(actions));
        // The order is a contract: the cast of actions[3] below relies on Activate being fourth.
        Assert.Equal(["RestartTimer", "ResumeTimer", "PauseTimer", "Activate"], actions.Select(a => a.ActionName));
        var events = new List<BaseEvent>();
        timer.AddEvents(new EventList(events));
        Assert.Equal<BaseEvent>([timer.OnStartTimer, timer.OnEndTimer, timer.OnUpdateTimer, timer.OnSnappedUpdate], events);

        ((CustomAction<bool>)actions[3]).Action!(true);
        Assert.True(timer.IsActivated);
    }

    /// <summary>
    /// The previous snap goes in by reference and comes back updated: 2.5 with step 1 after -1
    /// gives 2 and is new, but after 2 it is not. The cut is towards zero, so -0.5 gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, -1f, true, 2f)]
    [InlineData(2.5f, 1f, 2f, false, 2f)]
    [InlineData(0.95f, 0.5f, 0f, true, 0.5f)]
    [InlineData(-0.5f, 1f, -1f, true, 0f)]
    public void Snapping_cuts_down_to_the_step_and_tells_whether_it_is_new(float elapsed, float snap, float previous, bool isNew, float after)
    {
        Assert.Equal(isNew, TimeSnapper.SnapTime(elapsed, snap, ref previous));
        Assert.Equal(after, previous);
    }
}
