/*
 * Checks how TabButton and TabButtonManager keep tabs and pages in step. A click makes the tab
 * switch its page, and the manager, listening to the pages, selects the matching tab and deselects
 * the others. TabScene puts three tabs over the pages of a PageScene and records select and
 * deselect in Raised, while page events are recorded separately in Pages.Raised. Comparing the two
 * lists shows which part of the chain reacted.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Paging;
using Orvo.Framework.UI.ActionsAndEvents;
using Orvo.Framework.UI.Paging;
using Orvo.Framework.UI.TabManaging;
using Xunit;

namespace Orvo.Framework.Tests.Tabs;

public class TabTests
{
    /// <summary>Pages A, B, C with one tab each (a button on a UI transform), a manager over the tabs and a scale select action wired to every tab.</summary>
    private sealed class TabScene : IDisposable
    {
        public TabScene(bool controlActivation = true)
        {
            // The order matters: MakeTab reads Scale, and the manager needs the finished Tabs. All
            // of it happens in the configure callback, so the tabs are wired before the
            // constructor makes the first page switch.
            Pages = new PageScene(configure: s =>
            {
                Scale = new SceneObject("scale").AddComponent<ScaleSelectAction>();
                (Scale.m_SelectScale, Scale.m_DeselectScale) = (new Vector3(1.2f), new Vector3(0.8f));
                Tabs = new[] { s.A, s.B, s.C }.Select((page, i) => MakeTab(i, page, controlActivation)).ToArray();
                Manager = new SceneObject("tabs").AddComponent<TabButtonManager>();
                Manager.m_Tabs = Tabs;
            });
            // Each test begins with page A current. Both lists are cleared afterwards so that this
            // switch does not show up in the expected events.
            Pages.Manager.SwitchPage(Pages.A, isInstant: true);
            Pages.Raised.Clear();
            Raised.Clear();
        }

        public PageScene Pages { get; }
        public TabButton[] Tabs { get; private set; } = null!;
        public TabButtonManager Manager { get; private set; } = null!;
        public ScaleSelectAction Scale { get; private set; } = null!;
        public List<string> Raised { get; } = new();

        private TabButton MakeTab(int index, IPage page, bool controlActivation)
        {
            var obj = new SceneObject("tab " + index);
            obj.AddComponent<RectTransform>();
            var tab = obj.AddComponent<TabButton>();
            tab.m_Button = obj.AddComponent<Button>();
            tab.m_Page = page;
            tab.m_ControlActivation = controlActivation;
            var actions = new List<BaseAction>();
            // The action component fills the list itself, so its published order counts: index 0
            // selects and index 1 deselects.
            Scale.AddActions(new ActionList(actions));
            tab.OnSelect.AddListener(actions[0]);
            tab.OnDeselect.AddListener(actions[1]);
            // The listeners ignore the event's argument and record the index of the tab, so the
            // list also shows the order across tabs.
            tab.OnSelect.AddListener(_ => Raised.Add("select " + index));
            tab.OnDeselect.AddListener(_ => Raised.Add("deselect " + index));
            return tab;
        }

        public Vector3 ScaleOf(int tab) => Tabs[tab].Transform.LocalScale;

        public void Dispose() => Pages.Dispose();
    }

    [Fact]
    public void Pressing_a_tab_switches_its_page_in_and_selects_it_before_deselecting_the_others_in_order()
    {
        using var scene = new TabScene();

        scene.Tabs[2].Button!.Click();

        // The selected tab comes first although it is last in m_Tabs; the others follow in the
        // order of that array.
        Assert.Equal(["select 2", "deselect 0", "deselect 1"], scene.Raised);
        // Checked before any time runs: with activation control, page C is active and A already
        // inactive as soon as the click returns.
        Assert.Equal((false, false, true), (scene.Pages.A.SceneObject.ActiveSelf, scene.Pages.B.SceneObject.ActiveSelf, scene.Pages.C.SceneObject.ActiveSelf));
        Assert.Equal((new Vector3(0.8f), new Vector3(0.8f), new Vector3(1.2f)), (scene.ScaleOf(0), scene.ScaleOf(1), scene.ScaleOf(2)));
        // The current page is compared after 2.2 seconds, which leaves time for the switch that is
        // not instant.
        scene.Pages.Run(2.2f);
        Assert.Same(scene.Pages.C, scene.Pages.Manager.CurrentPage);
        Assert.Empty(scene.Pages.Logged.Errors);
    }

    [Fact]
    public void A_tab_controls_its_pages_activation_by_default_and_a_manager_without_tabs_initialises_nothing()
    {
        using var logged = new Orvo.Framework.Tests.Events.LoggedHost();
        Assert.True(new SceneObject("tab").AddComponent<TabButton>().m_ControlActivation);
        var manager = new SceneObject("tabs").AddComponent<TabButtonManager>();
        // An empty tab array has no first tab to select, so Initialize must return without an
        // error.
        manager.m_Tabs = [];

        manager.Initialize();

        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void Without_activation_control_the_pages_stay_active_and_initialising_selects_the_first_tab()
    {
        using var scene = new TabScene(controlActivation: false);
        // Page A is current from the constructor. Moving to B first means that ending on A proves
        // Initialize made the switch.
        scene.Pages.Manager.SwitchPage(scene.Pages.B, isInstant: true);
        scene.Pages.Run(2.2f);
        // Drops what the move to B raised, leaving the events of Initialize alone.
        scene.Raised.Clear();

        scene.Manager.Initialize();
        scene.Pages.Run(2.2f);

        Assert.Equal(["select 0", "deselect 1", "deselect 2"], scene.Raised);
        // A is the current page by now, yet B and C are still active because these tabs do not
        // control activation.
        Assert.True(scene.Pages.B.SceneObject.ActiveSelf && scene.Pages.C.SceneObject.ActiveSelf);
        Assert.Same(scene.Pages.A, scene.Pages.Manager.CurrentPage);
    }

    [Fact]
    public void A_destroyed_manager_lets_go_of_its_own_page_listeners_only_and_tells_its_registrations()
    {
        using var scene = new TabScene();
        var told = 0;
        scene.Manager.AddOnDestroy(_ => told++);

        EngineObject.Destroy(scene.Manager);
        // The tab switches its page without the manager's help, so the page list still gets "B in
        // start". Raised stays empty because nothing passes the page change on to the tabs.
        scene.Tabs[1].Button!.Click();

        Assert.Empty(scene.Raised);
        Assert.Equal(["B in start"], scene.Pages.Raised);
        // The callback given to AddOnDestroy has run exactly once, without a frame being stepped.
        Assert.Equal(1, told);
    }
}
