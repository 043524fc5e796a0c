/*
 * Updates the history before a slide starts, while m_CurrentPage still names the page being left.
 */
namespace Orvo.Framework.UI.Paging;

// The history stack, whose top is the current page.
public sealed partial class PageManager
{
    private void TrackSwitch(Page nextPage)
    {
        // From [A], switching to B whose previous page is A leaves [B]; from [X, A] it leaves [X,
        // A, B].
        if (m_TrackingMode == PageTrackingMode.IndirectPagesSwitching && m_TrackedPages.Count < 2 && m_CurrentPage is not null &&
            ReferenceEquals(m_CurrentPage, nextPage.PreviousPage))
            m_TrackedPages.TryPop(out _);
        m_TrackedPages.Push(nextPage);
    }

    private void TrackDirectSwitchBack()
    {
        var previous = m_CurrentPage!.PreviousPage;
        if (previous is null) return;
        if (m_TrackingMode == PageTrackingMode.IndirectPagesSwitching) m_TrackedPages.Clear();
        m_TrackedPages.Push(previous);
    }

    private Page? GetNextTrackedPage()
    {
        if (m_TrackedPages.Count < 2) return null;
        // Drops the current page; the one returned stays as the new top.
        m_TrackedPages.Pop();
        return m_TrackedPages.Peek();
    }
}
