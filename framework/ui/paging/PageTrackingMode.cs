namespace Orvo.Framework.UI.Paging;

/// <summary>How a page manager records its history.</summary>
public enum PageTrackingMode
{
    /// <summary>Every forward switch is pushed.</summary>
    AllSwitchings = 0,

    /// <summary>A switch to a page whose previous page is the current one replaces the current one in the history.</summary>
    IndirectPagesSwitching = 1,
}
