using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

/// <summary>The small component buttons call to switch pages.</summary>
public class PageSwitcher : Behaviour
{
    [Stored] public IPage? toSwitch;
    [Stored] public PageManager? m_Manager;

    /// <summary>Switches the page in.</summary>
    public void Switch()
    {
        if (!toSwitch.IsAbsentObject()) toSwitch!.SwitchIn();
    }

    /// <summary>Switches the manager's current page out, or the page itself without a manager.</summary>
    public void SwitchOutCurrent()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchOutCurrent();
        else if (!toSwitch.IsAbsentObject()) toSwitch!.SwitchOut();
    }

    /// <summary>Goes back one page in the manager's history.</summary>
    public void SwitchBackTracked()
    {
        if (m_Manager.IsPresent()) m_Manager!.SwitchBackTracked(false);
    }
}
