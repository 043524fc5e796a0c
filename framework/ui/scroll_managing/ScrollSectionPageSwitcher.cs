using Orvo.Engine;
using Orvo.Framework.UI.Paging;

namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>Switches a page in when its scroll section comes into focus, so tabs bound to the pages follow the scrolling.</summary>
public class ScrollSectionPageSwitcher : Behaviour, IScrollSectionFocusHandler
{
    [Stored] public IPage? m_Page;

    /// <summary>Switches the section's page in (ignored while its manager is switching).</summary>
    public virtual void OnFocusSection(int sectionIndex)
    {
        if (!m_Page.IsAbsentObject()) m_Page!.SwitchIn();
    }

    public virtual void OnUnfocusSection() { }
}
