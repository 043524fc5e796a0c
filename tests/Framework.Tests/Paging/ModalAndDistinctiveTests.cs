/*
 * Checks page switching around modals, which show one at a time and block page switches, and
 * around role assets, which stand in for the page linked to them. The modal tests switch pages and
 * modals, let the slides run and compare the recorded events and the current page. The role tests
 * link pages while the scene is built, then unlink them to see what the role still reaches. A last
 * test covers when initialise callbacks run.
 */
using Orvo.Engine;
using Orvo.Framework.UI.Paging;
using Xunit;

namespace Orvo.Framework.Tests.Paging;

public class ModalAndDistinctiveTests
{
    [Fact]
    public void One_modal_at_a_time_blocks_every_switch_until_it_has_slid_out()
    {
        // Gives the back press a place to go, so staying on B proves that it was blocked.
        using var scene = new PageScene(configure: s => s.B.m_PreviousPage = s.A);
        scene.Manager.SwitchPage(scene.A, isInstant: true);
        scene.Manager.SwitchPage(scene.B, isInstant: true);
        scene.Run(1.2f);
        var other = new SceneObject("other").AddComponent<ModalPage>();
        scene.Raised.Clear();

        scene.M.SwitchIn();
        Assert.Same(scene.ModalParent, scene.M.Transform.Parent);
        Assert.Equal(1, scene.M.Transform.SiblingIndex);
        Assert.False(scene.M.IsSwitchAllowed);
        scene.Run(1.2f);
        // Another modal is refused while M is up, and hiding that other one does not release M.
        PageManager.ShowModal(other);
        PageManager.HideModal(other);
        scene.Manager.SwitchPage(scene.C);
        scene.PressBack();
        Assert.Equal(["M in start", "M in end"], scene.Raised);
        Assert.Same(scene.B, scene.Manager.CurrentPage);

        scene.M.SwitchOut();
        scene.Run(0.5f);
        // 0.5 s into the slide-out the switch is still refused; by 1.2 s the slide has ended and C
        // can come in.
        scene.Manager.SwitchPage(scene.C);
        scene.Run(0.7f);
        Assert.Equal(["M in start", "M in end", "M out start", "M out end"], scene.Raised);
        scene.Manager.SwitchPage(scene.C, isInstant: true);
        Assert.Same(scene.C, scene.Manager.CurrentPage);
    }

    [Fact]
    public void Without_an_active_manager_a_modal_is_not_shown_and_a_destroyed_modal_does_not_block()
    {
        using var scene = new PageScene();
        // No page has been switched in yet, so there is no active manager to show the modal.
        scene.M.SwitchIn();
        Assert.Empty(scene.Raised);

        scene.Manager.SwitchPage(scene.A, isInstant: true);
        scene.M.SwitchIn();
        scene.Run(0.3f);
        // Destroyed 0.3 s after its switch-in began, M must still free the manager for page
        // switches and a next modal.
        EngineObject.Destroy(scene.M.SceneObject);
        Assert.True(scene.Manager.IsSwitchAllowed);
        var next = new SceneObject("next").AddComponent<ModalPage>();
        next.InstantSwitchIn();
        Assert.False(scene.Manager.IsSwitchAllowed);
    }

    [Fact]
    public void A_distinctive_page_relays_its_first_pages_events_and_refuses_a_second_page()
    {
        DistinctivePage role = null!;
        using var scene = new PageScene(configure: s =>
        {
            role = Asset.Create<DistinctivePage>();
            role.Name = "Shop";
            s.A.m_DistinctiveID = role;
            s.B.m_DistinctiveID = role;
        });
        // A is linked first and keeps the role; B's attempt leaves a warning.
        Assert.Same(scene.A, role.LinkedPage);
        Assert.Equal("Shop: Another page (A) is already linked to this distictive page. Check other pages linking or choose another distictive page.",
            Assert.Single(scene.Logged.Warnings).Message);

        var relayed = new List<string>();
        role.OnSwitchInStart.AddListener(() => relayed.Add("in start"));
        role.OnSwitchInEnd.AddListener(() => relayed.Add("in end"));
        Assert.True(role.IsSwitchAllowed);
        role.InstantSwitchIn();
        Assert.Same(scene.A, scene.Manager.CurrentPage);
        Assert.Equal(["in start", "in end"], relayed);

        // Linking null frees the role. It must also stop listening to A: the event raised on A
        // below leaves the count at 2.
        Assert.True(role.LinkPage(null));
        Assert.False(role.IsSwitchAllowed);
        scene.A.m_OnSwitchInStart.Invoke();
        Assert.Equal(2, relayed.Count);
    }

    [Fact]
    public void A_previous_page_given_by_its_role_asset_leads_back_to_the_linked_page()
    {
        DistinctivePage role = null!;
        using var scene = new PageScene(configure: s =>
        {
            role = Asset.Create<DistinctivePage>();
            s.A.m_DistinctiveID = role;
            s.B.m_PreviousPage = role;
        });
        // The role is resolved when the property is read, so unlinking it later makes the previous
        // page null.
        Assert.Same(scene.A, scene.B.PreviousPage);
        role.LinkPage(null);
        Assert.Null(scene.B.PreviousPage);
    }

    [Fact]
    public void After_initialise_callbacks_run_at_creation_or_at_once_when_added_later()
    {
        using var logged = new Orvo.Framework.Tests.Events.LoggedHost();
        var calls = new List<string>();
        logged.Build(() =>
        {
            var page = new SceneObject("page").AddComponent<Page>();
            page.OnAfterInitialize += () => calls.Add("early");
            calls.Add("built");
        });
        // The callback waits for the build to end, so "built" comes first; on a page already
        // initialised it runs as it is added.
        Assert.Equal(["built", "early"], calls);
        EngineObject.FindObjectOfType<Page>()!.OnAfterInitialize += () => calls.Add("late");
        Assert.Equal("late", calls[^1]);
    }
}
