using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>Something that stands for a page: a page itself or a role asset linked to one.</summary>
public interface IPage
{
    CustomEvent OnSwitchInStart { get; }
    CustomEvent OnSwitchInEnd { get; }
    CustomEvent OnSwitchOutStart { get; }
    CustomEvent OnSwitchOutEnd { get; }

    /// <summary>Whether the page may be switched now.</summary>
    bool IsSwitchAllowed { get; }

    void SwitchIn();
    void InstantSwitchIn();
    void SwitchOut();

    /// <summary>The page behind this object; may be absent.</summary>
    BasePage? GetPage();
}
