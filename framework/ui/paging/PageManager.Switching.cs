using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

// Switching between the manager's pages; requests that do not fit now are ignored, not queued.
public sealed partial class PageManager
{
    /// <summary>Switches to one of this manager's pages, recording it in the history.</summary>
    public void SwitchPage(Page? nextPage, bool isInstant = false)
    {
        if (!IsSwitchAllowed || nextPage.IsAbsent() || !ReferenceEquals(nextPage!.m_Manager, this)) return;
        TrackSwitch(nextPage);
        SwitchPageLogic(nextPage, isInstant);
    }

    /// <summary>Switches the current page out (for a page: a direct switch back).</summary>
    public void SwitchOutCurrent()
    {
        if (IsSwitchAllowed && m_CurrentPage is not null) m_CurrentPage.SwitchOut();
    }

    /// <summary>Switches to the current page's previous page.</summary>
    public void SwitchBackDirect()
    {
        if (!IsSwitchAllowed || m_CurrentPage is null) return;
        TrackDirectSwitchBack();
        SwitchPageLogic(m_CurrentPage.PreviousPage, false);
    }

    /// <summary>Switches to the page before the current one in the history.</summary>
    public void SwitchBackTracked(bool isInstant = false)
    {
        if (!IsSwitchAllowed) return;
        var next = GetNextTrackedPage();
        if (next is not null) SwitchPageLogic(next, isInstant);
    }

    private void SwitchPageLogic(Page? nextPage, bool isInstant)
    {
        if (nextPage.IsAbsent() || (m_CurrentPage is not null && ReferenceEquals(m_CurrentPage, nextPage))) return;
        if (m_BecomesActive) m_ActiveManger = this;
        var page = nextPage!;
        if (page.Transform.Parent != m_PagesParent) page.Transform.SetParent(m_PagesParent, keepWorld: true);
        page.Transform.SetAsLastSibling();
        m_SwitchingInPage = page;
        page.OnSwitchInEnd.AddListener(_switchOutHiddenPage);
        page.SwitchInByManager(m_Key, m_PagesParent, isInstant);
    }

    private void SwitchOutHiddenPage()
    {
        var incoming = m_SwitchingInPage!;
        incoming.OnSwitchInEnd.RemoveListener(_switchOutHiddenPage);
        var outgoing = m_CurrentPage;
        m_CurrentPage = incoming;
        m_SwitchingInPage = null;
        if (outgoing is null) return;
        m_SwitchingOutPage = outgoing;
        outgoing.OnSwitchOutEnd.AddListener(_endSwitch);
        outgoing.SwitchOutByManager(m_Key);
    }

    private void EndSwitch()
    {
        if (m_SwitchingOutPage is null) return;
        m_SwitchingOutPage.OnSwitchOutEnd.RemoveListener(_endSwitch);
        m_SwitchingOutPage = null;
    }
}
