/*
 * Checks how PageManager runs page switches: their events and positions, the history behind
 * SwitchBackTracked, the back key, and what is left after disabling. Each test builds its own
 * PageScene, requests switches, advances simulated time and compares the scene's Raised list,
 * CurrentPage or IsSwitchAllowed. Time has to pass between animated switches, because a request
 * made during a slide is dropped. Where a test just needs a page in place, it uses an instant
 * switch or the Show helper.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.UI.Paging;
using Xunit;

namespace Orvo.Framework.Tests.Paging;

public class PageManagerTests
{
    /// <summary>
    /// Switches through the pages in order and waits 2.2 s after each, long enough for a full
    /// slide-in and slide-out; with a shorter wait the next request could be ignored. Raised is
    /// emptied at the end so that a test sees the events of its own steps.
    /// </summary>
    private static void Show(PageScene scene, params Page[] pages)
    {
        foreach (var page in pages)
        {
            scene.Manager.SwitchPage(page);
            scene.Run(2.2f);
        }
        scene.Raised.Clear();
    }

    [Fact]
    public void An_instant_start_page_is_centred_and_current_before_the_first_frame_ends()
    {
        using var scene = new PageScene(configure: s =>
        {
            s.Manager.m_SwitchOnStart = true;
            s.Manager.m_InstantStartPage = true;
        });
        // An off-centre position makes the centring visible; the start page is switched in during
        // the step below.
        scene.A.Transform.LocalPosition = new Vector3(30, 40, 0);
        scene.Host.Step(1f / 60f);

        Assert.Equal(["A in start", "A in end"], scene.Raised);
        Assert.Equal(Vector3.Zero, scene.A.Transform.LocalPosition);
        Assert.Same(scene.A, scene.Manager.CurrentPage);
        Assert.True(scene.Manager.IsSwitchAllowed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_the_game_time_stopped_only_pages_in_real_time_slide(bool realTime, bool slides)
    {
        using var scene = new PageScene();
        scene.Manager.SwitchPage(scene.A, isInstant: true);
        // Both pages need the flag, since B's slide-in and A's slide-out are separate slides and
        // IsSwitchAllowed turns true again only after the second.
        scene.B.m_IgnoreTimeScale = realTime;
        scene.A.m_IgnoreTimeScale = realTime;
        scene.Host.Time.TimeScale = 0f;

        scene.Manager.SwitchPage(scene.B);
        scene.Run(2.2f);

        Assert.Equal(slides, scene.Manager.CurrentPage == scene.B && scene.Manager.IsSwitchAllowed);
    }

    [Fact]
    public void A_nested_manager_that_does_not_become_active_leaves_the_back_key_with_the_active_one()
    {
        using var scene = new PageScene();
        scene.Manager.SwitchPage(scene.A, isInstant: true);
        var nested = new SceneObject("tabs").AddComponent<PageManager>();
        nested.m_PagesParent = new SceneObject("tab pages").Transform;
        // Without this the nested switch below would take over ActiveManger, which the scene's
        // manager gained when it showed A.
        nested.m_BecomesActive = false;
        var tab = new SceneObject("tab").AddComponent<Page>();
        tab.m_Manager = nested;

        nested.SwitchPage(tab, isInstant: true);

        Assert.Same(tab, nested.CurrentPage);
        Assert.Same(scene.Manager, PageManager.ActiveManger);
    }

    [Fact]
    public void A_switch_slides_the_new_page_in_then_the_old_one_out_and_ignores_requests_meanwhile()
    {
        using var scene = new PageScene();
        scene.Manager.SwitchPage(scene.A, isInstant: true);
        scene.Raised.Clear();

        scene.Manager.SwitchPage(scene.B);
        // B is placed at its start position at once, before a frame has run.
        Assert.Equal(new Vector3(100, 0, 0), scene.B.Transform.LocalPosition);
        Assert.Same(scene.B.Transform, scene.Manager.PagesParent!.GetChild(scene.Manager.PagesParent.ChildCount - 1));
        scene.Run(0.5f);
        Assert.InRange(scene.B.Transform.LocalPosition.X, 1f, 99f);
        // This request comes 0.5 s into B's slide and is dropped, not queued: no event of C
        // appears in the list below.
        scene.Manager.SwitchPage(scene.C);
        scene.Run(1f);
        Assert.Equal(Vector3.Zero, scene.B.Transform.LocalPosition);
        // At 1.5 s B has arrived and A is still on its way out, so the manager does not yet accept
        // a new request.
        Assert.InRange(scene.A.Transform.LocalPosition.X, -99f, -1f);
        Assert.False(scene.Manager.IsSwitchAllowed);
        scene.Run(0.7f);

        // The manager listens after the recorder, so it starts the slide-out before the recorder hears B's end (newest listener first).
        Assert.Equal(["B in start", "A out start", "B in end", "A out end"], scene.Raised);
        Assert.Equal(new Vector3(-100, 0, 0), scene.A.Transform.LocalPosition);
        Assert.Same(scene.B, scene.Manager.CurrentPage);
        Assert.True(scene.Manager.IsSwitchAllowed);
        Assert.True(scene.A.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tracked_history_goes_back_page_by_page_and_counts_a_repeated_page()
    {
        using var scene = new PageScene();
        Show(scene, scene.A, scene.B, scene.C);
        // The history is [A, B, C]. Going back drops C, then B, and pushes nothing, so the third
        // call finds A alone and does nothing.
        scene.Manager.SwitchBackTracked(isInstant: true);
        Assert.Same(scene.B, scene.Manager.CurrentPage);
        scene.Run(1.2f);
        scene.Manager.SwitchBackTracked(isInstant: true);
        Assert.Same(scene.A, scene.Manager.CurrentPage);
        scene.Run(1.2f);
        scene.Raised.Clear();
        scene.Manager.SwitchBackTracked();
        Assert.Empty(scene.Raised);

        // The current page switched to again is pushed a second time, so one step back stays on it.
        scene.Manager.SwitchPage(scene.A);
        scene.Manager.SwitchBackTracked(isInstant: true);
        Assert.Empty(scene.Raised);
        scene.Manager.SwitchBackTracked(isInstant: true);
        Assert.Empty(scene.Raised);
    }

    [Fact]
    public void Indirect_tracking_replaces_the_previous_page_and_the_back_key_returns_to_it()
    {
        // B names A as its previous page, so B takes A's place in the history: [A] becomes [B],
        // and a tracked step back has nowhere to go.
        using var scene = new PageScene(PageTrackingMode.IndirectPagesSwitching, s => s.B.m_PreviousPage = s.A);
        Show(scene, scene.A, scene.B);
        scene.Manager.SwitchBackTracked();
        Assert.Empty(scene.Raised);

        // The back key follows m_PreviousPage and not the history, so it still leads from B to A.
        scene.PressBack();
        Assert.Contains("A in start", scene.Raised);
        scene.Run(2.2f);
        Assert.Same(scene.A, scene.Manager.CurrentPage);

        // Stack is [A] again: a direct switch from A (which has no previous page) does nothing.
        scene.Raised.Clear();
        scene.PressBack();
        scene.Manager.SwitchBackTracked();
        Assert.Empty(scene.Raised);
    }

    [Fact]
    public void Indirect_tracking_keeps_the_previous_page_once_the_history_holds_two()
    {
        // The history already holds two pages when C comes, so B is kept although it is C's
        // previous page: [A, B] becomes [A, B, C], and one step back gives B.
        using var scene = new PageScene(PageTrackingMode.IndirectPagesSwitching, s => s.C.m_PreviousPage = s.B);
        Show(scene, scene.A, scene.B, scene.C);

        scene.Manager.SwitchBackTracked(isInstant: true);

        Assert.Same(scene.B, scene.Manager.CurrentPage);
    }

    [Fact]
    public void A_disabled_manager_forgets_its_history()
    {
        using var scene = new PageScene();
        Show(scene, scene.A, scene.B);
        // If disabling kept the history [A, B], the instant step back below would switch to A and
        // raise events.
        scene.Manager.Enabled = false;
        scene.Manager.Enabled = true;

        scene.Manager.SwitchBackTracked(isInstant: true);

        Assert.Empty(scene.Raised);
        Assert.Null(scene.Manager.CurrentPage);
    }

    [Fact]
    public void Pages_of_another_manager_and_calls_without_the_key_are_ignored()
    {
        using var scene = new PageScene();
        // B no longer belongs to the scene's manager, so neither that manager nor B's own SwitchIn
        // may start a slide.
        scene.B.m_Manager = null;
        scene.Manager.SwitchPage(scene.B);
        scene.B.SwitchIn();
        // The ByManager methods expect a key as their first argument; given null, they leave the
        // page alone.
        scene.A.SwitchInByManager(null!, null, isInstant: true);
        scene.A.SwitchOutByManager(null!);
        Assert.Empty(scene.Raised);
        Assert.Null(scene.Manager.CurrentPage);
    }

    [Fact]
    public void Disabling_the_manager_forgets_its_pages_and_the_slide_no_longer_reaches_it()
    {
        using var scene = new PageScene();
        Show(scene, scene.A);
        scene.Manager.SwitchPage(scene.B);
        scene.Manager.Enabled = false;
        scene.Run(2.2f);
        // B's slide runs to its end by itself, but A's slide-out is missing, as it is the manager
        // that starts it on hearing B's end.
        Assert.Equal(["B in start", "B in end"], scene.Raised);
        Assert.Null(scene.Manager.CurrentPage);
        Assert.True(scene.Manager.IsSwitchAllowed);
    }

    [Fact]
    public void A_page_switcher_switches_in_out_and_back()
    {
        using var scene = new PageScene(configure: s => s.B.m_PreviousPage = s.A);
        var switcher = new SceneObject("button").AddComponent<PageSwitcher>();
        switcher.toSwitch = scene.A;
        switcher.Switch();
        // A shorter wait is enough for the first page, since there is no old page to slide out.
        scene.Run(1.2f);
        switcher.toSwitch = scene.B;
        switcher.Switch();
        scene.Run(2.2f);
        // The two Switch calls above ran with this field unset.
        switcher.m_Manager = scene.Manager;
        // Leaving B leads to its previous page A, which is pushed like any new switch. The history
        // becomes [A, B, A], so the tracked step back at the end gives B.
        switcher.SwitchOutCurrent();
        scene.Run(2.2f);
        Assert.Same(scene.A, scene.Manager.CurrentPage);

        switcher.toSwitch = null;
        // With no page set, Switch does nothing and adds nothing to the history.
        switcher.Switch();
        switcher.SwitchBackTracked();
        scene.Run(2.2f);
        Assert.Same(scene.B, scene.Manager.CurrentPage);
    }
}
