/*
 * Checks where slides begin and end, which manager answers the back key, and how modal pages are
 * shown and hidden. Positions at the moment a slide begins are caught by listeners on the start
 * events, because by the time Show returns the slide is over. Modal pages are shown and hidden
 * through static methods of PageManager, not through the scene's manager instance.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.UI.Paging;
using Xunit;

namespace Orvo.Framework.Tests.Paging;

public class PageSlideAndKeyTests
{
    /// <summary>
    /// Waits out both slides of an animated switch, so the manager accepts the next request when
    /// this returns.
    /// </summary>
    private static void Show(PageScene scene, PageManager manager, Page page)
    {
        manager.SwitchPage(page);
        scene.Run(2.2f);
    }

    [Fact]
    public void Only_the_manager_that_switched_last_follows_the_back_key()
    {
        using var scene = new PageScene(configure: s => s.B.m_PreviousPage = s.A);
        PageManager other = null!;
        Page p = null!, q = null!;
        // The second manager mirrors the first: Q goes back to P as B goes back to A, so either
        // manager would have somewhere to go on the back key.
        scene.Logged.Build(() =>
        {
            other = new SceneObject("other manager").AddComponent<PageManager>();
            other.m_PagesParent = new SceneObject("other pages").Transform;
            p = new SceneObject("P").AddComponent<Page>();
            q = new SceneObject("Q").AddComponent<Page>();
            (p.m_Manager, q.m_Manager, q.m_PreviousPage) = (other, other, p);
        });
        Show(scene, scene.Manager, scene.A);
        Show(scene, scene.Manager, scene.B);
        Show(scene, other, p);
        Show(scene, other, q);
        Assert.Same(other, PageManager.ActiveManger);

        scene.PressBack();
        scene.Run(2.2f);

        Assert.Same(p, other.CurrentPage);
        Assert.Same(scene.B, scene.Manager.CurrentPage);
    }

    [Fact]
    public void A_page_slides_out_from_the_centre_wherever_it_was_left()
    {
        using var scene = new PageScene();
        Show(scene, scene.Manager, scene.A);
        // Moves the resting page away to show that it is put back in the centre before the
        // slide-out starts: the listener reads 0, not 50.
        scene.A.Transform.LocalPosition = new Vector3(50, 0, 0);
        // Starting from NaN makes the test fail if the event never comes.
        var startX = float.NaN;
        scene.A.OnSwitchOutStart.AddListener(() => startX = scene.A.Transform.LocalPosition.X);

        Show(scene, scene.Manager, scene.B);

        Assert.Equal(0f, startX);
        Assert.Equal(new Vector3(-100, 0, 0), scene.A.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 100f, 0f)]
    [InlineData(true, 40f, 20f)]
    public void A_page_slides_in_from_its_set_start_or_from_where_it_stands_in_the_pages_parent(bool fromCurrent, float startX, float startY)
    {
        using var scene = new PageScene();
        scene.Manager.PagesParent!.Position = new Vector3(10, 0, 0);
        scene.B.m_CurrentAsSwitchInStart = fromCurrent;
        // World x 50 under a parent at world x 10 is local 40, and y stays 20, which gives the
        // second data row. The first row expects the scene's set start of (100, 0) instead.
        scene.B.Transform.Position = new Vector3(50, 20, 0);
        var start = new Vector3(float.NaN);
        scene.B.OnSwitchInStart.AddListener(() => start = scene.B.Transform.LocalPosition);

        Show(scene, scene.Manager, scene.B);

        Assert.Equal(new Vector3(startX, startY, 0), start);
        Assert.Equal(Vector3.Zero, scene.B.Transform.LocalPosition);
    }

    [Fact]
    public void A_modal_already_under_the_modal_parent_is_brought_to_the_front()
    {
        using var scene = new PageScene();
        Show(scene, scene.Manager, scene.A);
        scene.M.Transform.SetParent(scene.ModalParent);
        // As first sibling, M has the other modal child after it, so ending up last takes a real
        // move.
        scene.M.Transform.SetAsFirstSibling();

        PageManager.ShowModal(scene.M, isInstant: true);

        Assert.Same(scene.M.Transform, scene.ModalParent.GetChild(scene.ModalParent.ChildCount - 1));
        PageManager.HideModal(scene.M);
        scene.Run(1.2f);
    }

    [Fact]
    public void A_modal_is_hidden_only_once_shown_and_only_by_its_own_hide()
    {
        using var scene = new PageScene();
        Show(scene, scene.Manager, scene.A);
        var other = new SceneObject("other").AddComponent<ModalPage>();
        var otherOut = 0;
        other.OnSwitchOutStart.AddListener(() => otherOut++);
        scene.Raised.Clear();

        scene.M.SwitchIn();
        // M is still sliding in, so this hide is ignored and not remembered for later.
        PageManager.HideModal(scene.M);
        scene.Run(1.2f);
        // This page was never shown, so hiding it must neither slide it out nor touch M, which is
        // on display.
        PageManager.HideModal(other);
        Assert.Equal(["M in start", "M in end"], scene.Raised);
        Assert.Equal(0, otherOut);

        PageManager.HideModal(scene.M);
        scene.Run(1.2f);
        Assert.Equal(["M in start", "M in end", "M out start", "M out end"], scene.Raised);
    }

    [Fact]
    public void The_start_page_is_not_shown_over_a_current_page_and_a_page_from_elsewhere_moves_under_the_pages_parent()
    {
        using var scene = new PageScene();
        Show(scene, scene.Manager, scene.A);
        // A is current, so asking for the start page raises nothing even though it is now a
        // different page.
        scene.Manager.m_StartPage = scene.B;
        scene.Raised.Clear();
        scene.Manager.SwitchStartPage();
        Assert.Empty(scene.Raised);

        // C now stands at the root, so the switch itself has to move it under the pages parent.
        scene.C.Transform.SetParent(null);
        Show(scene, scene.Manager, scene.C);
        Assert.Same(scene.Manager.PagesParent, scene.C.Transform.Parent);
    }
}
