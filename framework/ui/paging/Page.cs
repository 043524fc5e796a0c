using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

/// <summary>An ordinary page of one manager, with the page that going back leads to.</summary>
public class Page : BasePage
{
    [Stored] public PageManager? m_Manager;
    [Stored] public IPage? m_PreviousPage;

    public PageManager? Manager => m_Manager;

    // Its manager listens to the end of each of its slides, one at a time: room for that is made as the page loads.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Manager.IsAbsent()) return;
        m_OnSwitchInEnd.MakeRoomFor(1);
        m_OnSwitchOutEnd.MakeRoomFor(1);
    }

    /// <summary>The page going back leads to, when the previous object stands for a <see cref="Page"/>.</summary>
    public Page? PreviousPage => m_PreviousPage.IsAbsentObject() ? null : m_PreviousPage!.GetPage() as Page;

    /// <summary>True when the page has a manager that allows switching now.</summary>
    public override bool IsSwitchAllowed => m_Manager.IsPresent() && m_Manager!.IsSwitchAllowed;

    public override void SwitchIn()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchPage(this, false);
    }

    public override void InstantSwitchIn()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchPage(this, true);
    }

    /// <summary>Switches the manager back directly, from whichever page is current.</summary>
    public override void SwitchOut()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchBackDirect();
    }
}
