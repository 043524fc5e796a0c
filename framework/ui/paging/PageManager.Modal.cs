using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

// The one modal page shown on top, shared by every manager.
public sealed partial class PageManager
{
    private static ModalPage? m_ShownModal;
    private static bool m_IsModalSwitching;
    private static bool m_IsSwitcingInModal;

    private static bool IsModalShown
    {
        get
        {
            ForgetDestroyedModal();
            return m_ShownModal is not null;
        }
    }

    /// <summary>Slides the modal page in under the active manager's modal parent, unless a modal is shown or switching or no manager is active.</summary>
    public static void ShowModal(ModalPage? modal, bool isInstant = false)
    {
        ForgetDestroyedModal();
        if (m_IsModalSwitching || modal.IsAbsent() || m_ShownModal is not null || m_ActiveManger.IsAbsent()) return;
        var parent = m_ActiveManger!.m_ModalPagesParent;
        m_ShownModal = modal;
        if (modal!.Transform.Parent != parent) modal.Transform.SetParent(parent, keepWorld: true);
        modal.Transform.SetAsLastSibling();
        m_IsSwitcingInModal = true;
        modal.OnSwitchInEnd.AddListener(EndSwitchModal);
        m_IsModalSwitching = true;
        modal.SwitchInByManager(m_Key, parent, isInstant);
    }

    /// <summary>Slides the shown modal page out; ignored for another modal or while a modal switch is under way.</summary>
    public static void HideModal(ModalPage? modal)
    {
        ForgetDestroyedModal();
        if (m_IsModalSwitching || m_ShownModal is null || !ReferenceEquals(m_ShownModal, modal)) return;
        m_IsSwitcingInModal = false;
        modal!.OnSwitchOutEnd.AddListener(EndSwitchModal);
        m_IsModalSwitching = true;
        modal.SwitchOutByManager(m_Key);
    }

    private static void EndSwitchModal()
    {
        m_IsModalSwitching = false;
        if (m_IsSwitcingInModal)
        {
            m_ShownModal?.OnSwitchInEnd.RemoveListener(EndSwitchModal);
            return;
        }
        m_ShownModal?.OnSwitchOutEnd.RemoveListener(EndSwitchModal);
        m_ShownModal = null;
    }

    // A modal destroyed while shown or in its slide would otherwise block every page and modal switch for good.
    private static void ForgetDestroyedModal()
    {
        if (m_ShownModal is null || !m_ShownModal.IsDestroyed) return;
        m_ShownModal = null;
        m_IsModalSwitching = false;
        m_IsSwitcingInModal = false;
    }
}
