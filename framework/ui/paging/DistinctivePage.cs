using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>An asset standing for one page by role, so other scenes and templates can reach the page without a direct reference.</summary>
public class DistinctivePage : Asset, IPage, IMultipleEvent
{
    internal const string AlreadyLinkedMessage =
        "{0}: Another page ({1}) is already linked to this distictive page. Check other pages linking or choose another distictive page.";

    private BasePage? m_LinkedPage;
    private readonly CustomEvent m_OnSwitchInStart = new();
    private readonly CustomEvent m_OnSwitchInEnd = new();
    private readonly CustomEvent m_OnSwitchOutStart = new();
    private readonly CustomEvent m_OnSwitchOutEnd = new();

    public BasePage? LinkedPage => m_LinkedPage;

    public CustomEvent OnSwitchInStart => m_OnSwitchInStart;
    public CustomEvent OnSwitchInEnd => m_OnSwitchInEnd;
    public CustomEvent OnSwitchOutStart => m_OnSwitchOutStart;
    public CustomEvent OnSwitchOutEnd => m_OnSwitchOutEnd;

    /// <summary>The linked page's value; false when none is linked.</summary>
    public bool IsSwitchAllowed => m_LinkedPage.IsPresent() && m_LinkedPage!.IsSwitchAllowed;

    public void SwitchIn() => Linked()?.SwitchIn();

    public void InstantSwitchIn() => Linked()?.InstantSwitchIn();

    public void SwitchOut() => Linked()?.SwitchOut();

    /// <summary>The linked page.</summary>
    public BasePage? GetPage() => m_LinkedPage;

    /// <summary>Links a page and relays its switch events (refused with a warning while another live page is linked); an absent page unlinks.</summary>
    public bool LinkPage(BasePage? page)
    {
        if (page.IsAbsent())
        {
            if (m_LinkedPage is not null) Relay(m_LinkedPage, attach: false);
            m_LinkedPage = null;
            return true;
        }
        if (m_LinkedPage.IsPresent())
        {
            Log.Warning(string.Format(AlreadyLinkedMessage, Name, m_LinkedPage!.SceneObject.Name), this);
            return false;
        }
        m_LinkedPage = page;
        Relay(page!, attach: true);
        return true;
    }

    /// <summary>Publishes switch-in start and end, then switch-out start and end.</summary>
    public void AddEvents(EventList list)
    {
        list.Add(m_OnSwitchInStart);
        list.Add(m_OnSwitchInEnd);
        list.Add(m_OnSwitchOutStart);
        list.Add(m_OnSwitchOutEnd);
    }

    private BasePage? Linked() => m_LinkedPage.IsPresent() ? m_LinkedPage : null;

    private void Relay(BasePage page, bool attach)
    {
        Connect(page.OnSwitchInStart, RaiseSwitchInStart, attach);
        Connect(page.OnSwitchInEnd, RaiseSwitchInEnd, attach);
        Connect(page.OnSwitchOutStart, RaiseSwitchOutStart, attach);
        Connect(page.OnSwitchOutEnd, RaiseSwitchOutEnd, attach);
    }

    private static void Connect(CustomEvent source, Action relay, bool attach)
    {
        if (attach) source.AddListener(relay);
        else source.RemoveListener(relay);
    }

    private void RaiseSwitchInStart() => m_OnSwitchInStart.Invoke();
    private void RaiseSwitchInEnd() => m_OnSwitchInEnd.Invoke();
    private void RaiseSwitchOutStart() => m_OnSwitchOutStart.Invoke();
    private void RaiseSwitchOutEnd() => m_OnSwitchOutEnd.Invoke();
}
