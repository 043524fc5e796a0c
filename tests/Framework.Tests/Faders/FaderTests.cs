/*
 * Checks the alpha fader and the outline colour tweener by stepping an engine host by hand and
 * reading the component after a known number of frames. Each test opens its own LoggedHost first,
 * builds the tweened component, plays it, then advances time with Step or RunFor. Fader supplies
 * the panel under test, and Record turns a tweener's events into a list of names. Expected values
 * come from elapsed time over duration, passed through the ease.
 */
using Orvo.Engine;
using Orvo.Framework.TweenExtensions;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Faders;

public class FaderTests
{
    // Sixteenths of a second keep the clock exact.
    private const float Frame = 1f / 16f;

    /// <summary>
    /// The default duration of 0.5 s is exactly 8 frames of 1/16 s, and 0.25 s is 4. Tests that
    /// need another delay, auto-kill or start mode set it on the returned fader before Play.
    /// </summary>
    private static CanvasGroupFader Fader(float alpha, float duration = 0.5f)
    {
        var obj = new SceneObject("panel");
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        var fader = obj.AddComponent<CanvasGroupFader>();
        fader.m_CanvasGroup = group;
        fader.m_Duration = duration;
        return fader;
    }

    /// <summary>The events' names in firing order, updates collapsed into one entry per run.</summary>
    private static List<string> Record(PropertyTweener tweener)
    {
        var seen = new List<string>();
        // Only an "update" directly after another is dropped. Updates resumed after some other
        // event would get a new entry, and a repeated "start" or "complete" would still show up.
        void On(Orvo.Framework.GenericEventSystem.CustomEvent e, string name) =>
            e.AddListener(() => { if (name != "update" || seen.LastOrDefault() != "update") seen.Add(name); });
        On(tweener.OnStart, "start");
        On(tweener.OnPlay, "play");
        On(tweener.OnPause, "pause");
        On(tweener.OnUpdate, "update");
        On(tweener.OnComplete, "complete");
        On(tweener.OnKill, "kill");
        return seen;
    }

    [Fact]
    public void Playing_fades_from_the_current_alpha_with_out_quad_then_the_killed_tween_is_forgotten()
    {
        using var logged = new LoggedHost();
        var fader = Fader(0.8f);
        var seen = Record(fader);
        var updates = 0;
        fader.OnUpdate.AddListener(() => updates++);

        fader.Play();
        for (var i = 0; i < 4; i++) logged.Host.Step(Frame);
        // Half the time with out-quad covers three quarters of the way.
        Assert.Equal(0.2f, fader.m_CanvasGroup!.Alpha, 4);
        // Nine steps in total for a fade of eight frames: the tween completes and is killed on the
        // eighth, so the ninth must not add an update to the count of 8.
        for (var i = 0; i < 5; i++) logged.Host.Step(Frame);

        Assert.Equal(0f, fader.m_CanvasGroup.Alpha);
        Assert.Equal(["start", "play", "update", "complete", "kill"], seen);
        Assert.Equal(8, updates);
        Assert.Null(fader.m_Fading);

        // With the killed tween gone, Play builds a new one and captures the start again, now 0
        // because the first fade ended there.
        fader.Play();
        Assert.Equal(0f, fader.m_StartAlpha);
        Assert.NotNull(fader.m_Fading);
    }

    [Fact]
    public void Operations_needing_a_tween_do_nothing_before_one_is_built_while_toggling_builds_and_plays()
    {
        using var logged = new LoggedHost();
        var fader = Fader(1f);
        var seen = Record(fader);

        fader.Pause();
        fader.Rewind();
        fader.Complete();
        fader.Kill();
        fader.GotoFullPosition(0.2f);
        Assert.Null(fader.m_Fading);
        Assert.Empty(seen);

        // With no tween to pause, the first toggle builds one and plays it; the second finds it
        // running and pauses it.
        fader.TogglePause();
        logged.Host.Step(Frame);
        fader.TogglePause();

        Assert.Equal(["start", "play", "update", "pause"], seen);
        Assert.True(fader.m_CanvasGroup!.Alpha < 1f);
    }

    [Fact]
    public void Without_auto_kill_a_restart_replays_from_the_captured_start()
    {
        using var logged = new LoggedHost();
        var fader = Fader(0.8f, duration: 0.25f);
        fader.m_IsAutoKill = false;

        fader.Play();
        logged.Host.RunFor(0.5f, Frame);
        Assert.Equal(0f, fader.m_CanvasGroup!.Alpha);
        Assert.NotNull(fader.m_Fading);

        // Restart reuses the kept tween, so the start stays 0.8 although the alpha is now 0. One
        // frame of four gives 1 - 0.75 * 0.75 = 0.4375 of the way, an alpha of 0.45.
        fader.Restart();
        logged.Host.Step(Frame);
        Assert.True(fader.m_CanvasGroup.Alpha > 0.3f);
        Assert.Equal(0.8f, fader.m_StartAlpha);
    }

    [Theory]
    [InlineData(0f, false, 1f, true)]
    [InlineData(0.25f, false, 1f, false)]
    [InlineData(0f, true, 0f, true)]
    [InlineData(0f, false, 0f, false)]
    public void A_fade_waits_its_delay_and_runs_on_game_or_real_time_as_set(float delay, bool ignoreTimeScale, float timeScale, bool moved)
    {
        using var logged = new LoggedHost();
        var fader = Fader(1f);
        (fader.m_Delay, fader.m_IgnoreTimeScale) = (delay, ignoreTimeScale);
        logged.Host.Time.TimeScale = timeScale;

        fader.Play();
        // Two frames are half of the 0.25 s delay, so the delayed case has not moved yet. At time
        // scale 0 only the case that ignores the scale moves.
        logged.Host.RunFor(0.125f, Frame);

        Assert.Equal(moved, fader.m_CanvasGroup!.Alpha < 1f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_restart_waits_the_delay_again_unless_it_skips_it(bool withoutDelay, bool moved)
    {
        using var logged = new LoggedHost();
        var fader = Fader(1f, duration: 0.25f);
        (fader.m_Delay, fader.m_IsAutoKill) = (0.25f, false);
        fader.Play();
        logged.Host.RunFor(1f, Frame);
        // Delay and fade together took 0.5 s of the 1 s run, leaving the alpha at 0. Putting it
        // back to 1 makes any value below 1 the work of the restarted tween.
        fader.m_CanvasGroup!.Alpha = 1f;

        if (withoutDelay) fader.RestartWithoutDelay();
        else fader.Restart();
        logged.Host.RunFor(0.125f, Frame);

        Assert.Equal(moved, fader.m_CanvasGroup.Alpha < 1f);
    }

    [Fact]
    public void Without_starting_from_the_current_alpha_the_fade_starts_from_the_set_one()
    {
        using var logged = new LoggedHost();
        var fader = Fader(1f);
        (fader.m_StartFromCurrentAlpha, fader.m_StartAlpha) = (false, 0.5f);

        fader.Play();
        logged.Host.Step(Frame);

        // One frame from 0.5 gives about 0.38; a fade that wrongly began at the current alpha of 1
        // would still be near 0.77 and fall outside the range.
        Assert.InRange(fader.m_CanvasGroup!.Alpha, 0f, 0.5f);
        Assert.Equal(0.5f, fader.m_StartAlpha);
    }

    [Fact]
    public void The_outline_tweener_fades_the_current_colour_towards_transparent_white()
    {
        using var logged = new LoggedHost();
        var obj = new SceneObject("label");
        var outline = obj.AddComponent<Outline>();
        outline.EffectColor = new Color(0f, 0f, 0f, 0.5f);
        var tweener = obj.AddComponent<OutlineColorTweener>();
        tweener.m_Outline = outline;
        tweener.m_Duration = 0.5f;
        tweener.m_Ease = Ease.Linear;

        tweener.Play();
        // Four of eight linear frames are exactly halfway, so each channel is the mean of its
        // start and end, such as (0.5 + 0) / 2 = 0.25 for alpha.
        for (var i = 0; i < 4; i++) logged.Host.Step(Frame);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), outline.EffectColor);
        logged.Host.RunFor(0.5f, Frame);

        Assert.Equal(new Color(1f, 1f, 1f, 0f), outline.EffectColor);
    }
}
