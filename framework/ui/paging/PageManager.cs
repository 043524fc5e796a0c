using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.Paging;

/// <summary>Switches its pages one at a time with slides, keeps a history for going back, follows the back key and shows one modal page on top.</summary>
public sealed partial class PageManager : Behaviour
{
    /// <summary>The capability that lets only the manager drive page slides.</summary>
    public sealed class Key
    {
        internal Key() { }
    }

    private static readonly Key m_Key = new();
    private static PageManager? m_ActiveManger;

    // The manager's own listeners to page slides, made with it as the events' actions: a switch makes no delegate
    // and no wrapper.
    private readonly CustomAction _switchOutHiddenPage;
    private readonly CustomAction _endSwitch;

    public PageManager() => (_switchOutHiddenPage, _endSwitch) = (new CustomAction(SwitchOutHiddenPage), new CustomAction(EndSwitch));

    [Stored] public Transform? m_PagesParent;
    [Stored] public Transform? m_ModalPagesParent;
    [Stored] public IPage? m_StartPage;
    [Stored] public bool m_SwitchOnStart;
    [Stored] public PageTrackingMode m_TrackingMode = PageTrackingMode.AllSwitchings;
    [Stored] public bool m_InstantStartPage;

    /// <summary>
    /// When false, switching this manager's pages leaves the active manager as it is: a row of tab pages nested in a
    /// screen must not take the back key and the modal pages away from the screen's own manager.
    /// </summary>
    [Stored] public bool m_BecomesActive = true;
    private readonly Stack<Page> m_TrackedPages = new();
    private Page? m_CurrentPage;
    private Page? m_SwitchingInPage;
    private Page? m_SwitchingOutPage;

    public Transform? PagesParent => m_PagesParent;

    /// <summary>The page fully shown.</summary>
    public Page? CurrentPage => m_CurrentPage;

    /// <summary>The manager that switched a page last; it alone follows the back key and hosts modal pages.</summary>
    public static PageManager? ActiveManger => m_ActiveManger;

    /// <summary>True when the key is the manager's own.</summary>
    public static bool IsValidKey(Key? key) => ReferenceEquals(key, m_Key);

    /// <summary>True when no page slides in or out and no modal page is shown.</summary>
    public bool IsSwitchAllowed => m_SwitchingInPage is null && m_SwitchingOutPage is null && !IsModalShown;

    /// <summary>Shows the start page (animated or at once) when there is no current page.</summary>
    public void SwitchStartPage()
    {
        if (m_StartPage.IsAbsentObject() || m_CurrentPage is not null) return;
        if (m_InstantStartPage) m_StartPage!.InstantSwitchIn();
        else m_StartPage!.SwitchIn();
    }

    protected override void OnFirstFrame()
    {
        if (m_SwitchOnStart) SwitchStartPage();
    }

    protected override void OnFrame()
    {
        if (ReferenceEquals(m_ActiveManger, this) && EngineHost.Current.Input.GetKeyDown(Orvo.Engine.Key.Escape)) SwitchBackDirect();
    }

    /// <summary>Forgets the history and the current page and stops listening to pages in a slide; the slides themselves go on.</summary>
    protected override void OnDisable()
    {
        m_TrackedPages.Clear();
        m_CurrentPage = null;
        m_SwitchingInPage?.OnSwitchInEnd.RemoveListener(_switchOutHiddenPage);
        m_SwitchingInPage = null;
        m_SwitchingOutPage?.OnSwitchOutEnd.RemoveListener(_endSwitch);
        m_SwitchingOutPage = null;
    }
}
