using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>Divides a scroll view's range into equal sections, reports the section under the scroll position and tells per-section handlers which one is focused.</summary>
public partial class ScrollSectionDetector : Behaviour, IMultipleEvent
{
    public ScrollView? m_ScrollRect;

    /// <summary>Sections per axis when no handlers are set.</summary>
    public Vector2Int m_SectionCountFallback = new(1, 1);

    /// <summary>One handler per section along the detection axis.</summary>
    public IScrollSectionFocusHandler[]? m_ChooseHandlers;

    public DetectDirection m_DetectDirection = DetectDirection.Horizontal;

    private Vector2Int m_PreviousIndex = new(-1, -1);
    private Action<Vector2>? m_ScrollListener;

    /// <summary>Raised with the new (x, y) section index.</summary>
    public CustomEvent<Vector2Int> OnChangeSection = new();

    /// <summary>Publishes the section change.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnChangeSection);

    protected override void OnEnable()
    {
        m_ScrollRect!.OnValueChanged.AddListener(m_ScrollListener ??= OnScroll);
        OnScroll(m_ScrollRect.NormalizedPosition);
    }

    protected override void OnDisable()
    {
        if (m_ScrollListener is not null) m_ScrollRect?.OnValueChanged.RemoveListener(m_ScrollListener);
    }

    private void OnScroll(Vector2 scroll)
    {
        var count = GetSectionCount();
        var index = new Vector2Int(GetSectionIndex(count.x, scroll.X), GetSectionIndex(count.y, scroll.Y));
        if (index == m_PreviousIndex) return;
        var changedAxis = index.x != m_PreviousIndex.x ? DetectDirection.Horizontal : DetectDirection.Vertical;
        m_PreviousIndex = index;
        if (changedAxis == m_DetectDirection && HandlerCount > 0)
            HandleFocusSection(changedAxis == DetectDirection.Horizontal ? index.x : index.y);
        OnChangeSection.Invoke(index);
    }

    private void HandleFocusSection(int index)
    {
        var handlers = m_ChooseHandlers!;
        if (index < handlers.Length && !handlers[index].IsAbsentObject()) handlers[index].OnFocusSection(index);
        for (var i = 0; i < handlers.Length; i++)
        {
            if (i != index && !handlers[i].IsAbsentObject()) handlers[i].OnUnfocusSection();
        }
    }

    private int HandlerCount => m_ChooseHandlers?.Length ?? 0;

    private Vector2Int GetSectionCount()
    {
        var n = HandlerCount;
        if (n < 1) return m_SectionCountFallback;
        return m_DetectDirection == DetectDirection.Horizontal ? new Vector2Int(n, 1) : new Vector2Int(1, n);
    }

    /// <summary>The section under a scroll value; a value exactly on a boundary belongs to the lower section.</summary>
    private static int GetSectionIndex(int sectionCount, float scrolled)
    {
        var k = (int)MathF.Ceiling(Math.Clamp(scrolled, 0f, 1f) / (1f / sectionCount));
        return k > 0 ? k - 1 : 0;
    }
}
