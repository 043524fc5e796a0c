/*
 * Checks that tabs, pages, select actions and a scroll section detector can be wired in template
 * JSON alone. Clicking a tab's button switches the page, the tab manager lets the tabs raise
 * select or deselect, and the registrations in the template pass those events of the first tab to
 * a scale and a colour action. The test follows that chain by clicks and then reads the detector's
 * fields to see that each stored form was converted.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ActionsAndEvents;
using Orvo.Framework.UI.ScrollManaging;
using Orvo.Framework.UI.TabManaging;
using Xunit;

namespace Orvo.Framework.Tests.Tabs;

public class TabContentTests
{
    /// <summary>
    /// A reference may name an object, as with "home" or "tab0", or a component's own id, as with
    /// "button0" or "scale". In the registrations, index 0 pairs the select event with the select
    /// action and index 1 pairs the deselect ones; swapping an index would reverse the looks. Just
    /// the first tab is registered, so the second changes neither scale nor colour. The colours are
    /// stored once as an array and once as a hex string, to cover both forms.
    /// </summary>
    private const string Menu = """
    { "objects": [
      { "id": "root", "name": "Menu" },
      { "id": "pages", "name": "Pages", "parent": "root" },
      { "id": "manager", "name": "Manager", "parent": "root", "components": [ { "type": "Orvo.Framework.UI.Paging.PageManager", "fields": {
          "m_PagesParent": { "ref": "pages" } } } ] },
      { "id": "home", "name": "Home", "parent": "pages", "components": [ { "type": "Orvo.Framework.UI.Paging.Page", "fields": { "m_Manager": { "ref": "manager" } } } ] },
      { "id": "shop", "name": "Shop", "parent": "pages", "components": [ { "type": "Orvo.Framework.UI.Paging.Page", "fields": { "m_Manager": { "ref": "manager" } } } ] },
      { "id": "tab0", "name": "Home tab", "parent": "root", "components": [
          { "type": "RectTransform" }, { "id": "button0", "type": "Button" }, { "id": "image0", "type": "Image" },
          { "id": "tabButton0", "type": "Orvo.Framework.UI.TabManaging.TabButton", "fields": { "m_Button": { "ref": "button0" }, "m_Page": { "ref": "home" } } } ] },
      { "id": "tab1", "name": "Shop tab", "parent": "root", "components": [
          { "type": "RectTransform" }, { "id": "button1", "type": "Button" },
          { "type": "Orvo.Framework.UI.TabManaging.TabButton", "fields": { "m_Button": { "ref": "button1" }, "m_Page": { "ref": "shop" }, "m_ControlActivation": false } } ] },
      { "id": "tabs", "name": "Tabs", "parent": "root", "components": [
          { "type": "Orvo.Framework.UI.TabManaging.TabButtonManager", "fields": { "m_Tabs": [ { "ref": "tab0" }, { "ref": "tab1" } ] } },
          { "id": "scale", "type": "Orvo.Framework.UI.ActionsAndEvents.ScaleSelectAction", "fields": { "m_SelectScale": [2, 2, 2], "m_DeselectScale": [1, 1, 1] } },
          { "id": "colour", "type": "Orvo.Framework.UI.ActionsAndEvents.ColorSwitchSelectAction", "fields": { "m_SwitchInfos": [
              { "m_Graphic": { "ref": "image0" }, "m_SelectedColor": [1, 0, 0, 1], "m_DeselectedColor": "#0000FF" } ] } },
          { "type": "Orvo.Framework.GenericEventSystem.EnableeEventRegisteror", "fields": { "m_Registers": [
              { "m_Action": { "ref": "scale" }, "m_ActionIndex": 0, "m_Event": { "ref": "tabButton0" }, "m_EventIndex": 0 },
              { "m_Action": { "ref": "scale" }, "m_ActionIndex": 1, "m_Event": { "ref": "tabButton0" }, "m_EventIndex": 1 },
              { "m_Action": { "ref": "colour" }, "m_ActionIndex": 0, "m_Event": { "ref": "tabButton0" }, "m_EventIndex": 0 },
              { "m_Action": { "ref": "colour" }, "m_ActionIndex": 1, "m_Event": { "ref": "tabButton0" }, "m_EventIndex": 1 } ] } } ] },
      { "id": "h0", "name": "Section 0", "parent": "root", "components": [ { "type": "Orvo.Framework.UI.ScrollManaging.ScrollSectionScaleAction" } ] },
      { "id": "h1", "name": "Section 1", "parent": "root", "components": [ { "type": "Orvo.Framework.UI.ScrollManaging.ScrollSectionScaleAction" } ] },
      { "id": "scroll", "name": "Scroll", "parent": "root", "components": [
          { "type": "RectTransform" }, { "id": "view", "type": "ScrollView" },
          { "type": "Orvo.Framework.UI.ScrollManaging.ScrollSectionDetector", "fields": { "m_ScrollRect": { "ref": "view" },
              "m_ChooseHandlers": [ { "ref": "h0" }, { "ref": "h1" } ], "m_SectionCountFallback": { "x": 3, "y": 2 }, "m_DetectDirection": "Vertical" } } ] }
    ] }
    """;

    [Fact]
    public void Tabs_select_actions_and_scroll_sections_wired_in_content_work_together()
    {
        using var logged = new LoggedHost(("Resources/Templates/Menu.json", Menu));
        var menu = logged.Host.Assets.Load<Template>("Templates/Menu")!.Instantiate();
        // Running a frame before reading the log makes warnings from the first update count too,
        // besides those from loading and wiring.
        logged.Host.Step(1f / 60f);
        Assert.DoesNotContain(logged.Logs.Entries, e => e.Level >= LogLevel.Warning);
        var tabs = menu.GetComponentsInChildren<TabButton>();
        // Relies on the tabs being returned in template order, Home before Shop, because the
        // clicks below go by position.
        var tab0 = tabs[0];

        // Choosing the Shop tab deselects the Home tab, which sets its scale to 1 and its image to
        // blue. This proves the deselect half of the registrations before the select half is
        // tried.
        tabs[1].Button!.Click();
        // Gives the page switch time to finish before the next click asks for another one.
        logged.Host.RunFor(2.2f);
        Assert.Equal((new Vector3(1f), Color.FromHex("#0000FF")), (tab0.Transform.LocalScale, tab0.GetComponent<Image>()!.Color));
        tab0.Button!.Click();

        // No time passes after the click, so both actions must apply their values at once, within
        // the click itself.
        Assert.Equal(new Vector3(2f), tab0.Transform.LocalScale);
        // The colour is built without alpha and still equals the stored [1, 0, 0, 1], as a
        // left-out alpha counts as 1.
        Assert.Equal(new Color(1, 0, 0), tab0.GetComponent<Image>()!.Color);
        var detector = menu.GetComponentInChildren<ScrollSectionDetector>()!;
        // The direction is stored by its name, "Vertical", and the section count as an object with
        // x and y; both must arrive as typed values.
        Assert.Equal(ScrollSectionDetector.DetectDirection.Vertical, detector.m_DetectDirection);
        Assert.Equal(new Vector2Int(3, 2), detector.m_SectionCountFallback);
        // The template points at the objects h0 and h1, but the field must hold their scale
        // actions. An entry left as null or as another type fails here.
        Assert.All(detector.m_ChooseHandlers!, h => Assert.IsType<ScrollSectionScaleAction>(h));
    }
}
