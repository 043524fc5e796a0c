using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

/// <summary>The small component buttons call to switch pages.</summary>
public class PageSwitcher : Behaviour
{
    [Stored] public EngineObject? toSwitch;
    [Stored] public PageManager? m_Manager;

    /// <summary>Switches the page in; an object that is no page is ignored.</summary>
    public void Switch()
    {
        if (toSwitch.IsPresent() && toSwitch is IPage page) page.SwitchIn();
    }

    /// <summary>Switches the manager's current page out, or the page itself without a manager.</summary>
    public void SwitchOutCurrent()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchOutCurrent();
        else if (toSwitch.IsPresent() && toSwitch is IPage page) page.SwitchOut();
    }

    /// <summary>Goes back one page in the manager's history.</summary>
    public void SwitchBackTracked()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchBackTracked(false);
    }
}
