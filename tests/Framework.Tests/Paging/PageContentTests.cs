/*
 * Builds a menu wholly from stored content and checks that the references, role asset and field
 * values in it lead to a working page switch. The test loads the template, instantiates it, runs
 * one frame so the start page can appear, then calls the switcher and lets the slides finish. The
 * switcher and the shop page do not refer to each other; they meet through the same
 * DistinctivePage asset.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.Paging;
using Xunit;

namespace Orvo.Framework.Tests.Paging;

public class PageContentTests
{
    /// <summary>
    /// The shop's start position has two numbers; the missing z becomes 0 in the scene.
    /// </summary>
    private const string Menu = """
    { "objects": [
      { "id": "root", "name": "Menu" },
      { "id": "pages", "name": "Pages", "parent": "root" },
      { "id": "manager", "name": "Manager", "parent": "root", "components": [ { "type": "Orvo.Framework.UI.Paging.PageManager", "fields": {
          "m_PagesParent": { "ref": "pages" }, "m_StartPage": { "ref": "home" }, "m_SwitchOnStart": true, "m_InstantStartPage": true,
          "m_TrackingMode": "IndirectPagesSwitching" } } ] },
      { "id": "home", "name": "Home", "parent": "pages", "components": [ { "type": "Orvo.Framework.UI.Paging.Page", "fields": {
          "m_Manager": { "ref": "manager" } } } ] },
      { "id": "shop", "name": "Shop", "parent": "pages", "components": [ { "type": "Orvo.Framework.UI.Paging.Page", "fields": {
          "m_Manager": { "ref": "manager" }, "m_PreviousPage": { "ref": "home" }, "m_DistinctiveID": { "asset": "SharedAssets/ShopPage" },
          "m_SwitchInStartPosition": [0, -50], "switchInDuration": 0.5, "switchInEase": "OutBounce" } } ] },
      { "id": "button", "name": "Button", "parent": "root", "components": [ { "type": "Orvo.Framework.UI.Paging.PageSwitcher", "fields": {
          "toSwitch": { "asset": "SharedAssets/ShopPage" } } } ] }
    ] }
    """;

    [Fact]
    public void Pages_wired_in_content_reach_each_other_through_references_and_their_role_asset()
    {
        using var logged = new LoggedHost(
            ("Resources/Templates/Menu.json", Menu),
            ("Resources/SharedAssets/ShopPage.json", """{ "type": "Orvo.Framework.UI.Paging.DistinctivePage", "fields": {} }"""));
        var menu = logged.Host.Assets.Load<Template>("Templates/Menu")!.Instantiate();
        // m_SwitchOnStart and m_InstantStartPage together make Home current within this single
        // frame, with no slide to wait for.
        logged.Host.Step(1f / 60f);
        Assert.Empty(logged.Errors);

        var manager = menu.GetComponentInChildren<PageManager>()!;
        var (home, shop) = (Find(menu, "Home"), Find(menu, "Shop"));
        Assert.Same(home, manager.CurrentPage);
        Assert.Same(home, shop.PreviousPage);
        Assert.Equal(Ease.OutBounce, shop.switchInEase);

        // The switcher holds just the ShopPage asset, so the switch depends on the shop's
        // m_DistinctiveID naming that same asset.
        menu.GetComponentInChildren<PageSwitcher>()!.Switch();
        Assert.Equal(new Vector3(0, -50, 0), shop.Transform.LocalPosition);
        // Half a second of slide-in for Shop plus about one second of slide-out for Home fits into
        // 1.8 s.
        logged.Host.RunFor(1.8f);
        Assert.Same(shop, manager.CurrentPage);
    }

    private static Page Find(SceneObject root, string name) => root.GetComponentsInChildren<Page>().Single(p => p.SceneObject.Name == name);
}
