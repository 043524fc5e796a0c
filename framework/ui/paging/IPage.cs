using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>Something that stands for a page: a page itself or a role asset linked to one.</summary>
public interface IPage
{
    /// <summary>Raised when the page starts switching in.</summary>
    CustomEvent OnSwitchInStart { get; }
    /// <summary>Raised when the page has switched in.</summary>
    CustomEvent OnSwitchInEnd { get; }
    /// <summary>Raised when the page starts switching out.</summary>
    CustomEvent OnSwitchOutStart { get; }
    /// <summary>Raised when the page has switched out.</summary>
    CustomEvent OnSwitchOutEnd { get; }

    /// <summary>Whether the page may be switched now.</summary>
    bool IsSwitchAllowed { get; }

    /// <summary>Switches the page in with its transition.</summary>
    void SwitchIn();
    /// <summary>Switches the page in at once, without a transition.</summary>
    void InstantSwitchIn();
    /// <summary>Switches the page out with its transition.</summary>
    void SwitchOut();

    /// <summary>The page behind this object; may be absent.</summary>
    BasePage? GetPage();
}
