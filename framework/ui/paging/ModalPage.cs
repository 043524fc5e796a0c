using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

/// <summary>A page shown on top of everything, at most one at a time, through the active manager.</summary>
public class ModalPage : BasePage
{
    /// <summary>True when there is an active manager that allows switching (so false while any modal is shown).</summary>
    public override bool IsSwitchAllowed => PageManager.ActiveManger.IsPresent() && PageManager.ActiveManger!.IsSwitchAllowed;

    public override void SwitchIn() => PageManager.ShowModal(this, false);

    public override void InstantSwitchIn() => PageManager.ShowModal(this, true);

    public override void SwitchOut() => PageManager.HideModal(this);
}
