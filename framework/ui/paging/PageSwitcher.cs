using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>The small component buttons call to switch pages; its three operations are also published as actions, so content can wire a button event to them.</summary>
public class PageSwitcher : EventableBehaviour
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

    /// <summary>Publishes switch, switch out current and switch back tracked, in this order.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction(Switch));
        list.Add(new CustomAction(SwitchOutCurrent));
        list.Add(new CustomAction(SwitchBackTracked));
    }
}
