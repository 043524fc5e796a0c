/*
 * Checks how scroll positions become section numbers and how a transform is moved along with
 * scrolling. The nested Detector class builds a scroll view, a ScrollSectionDetector and its
 * handlers, and records each reported section. Tests raise OnValueChanged themselves with
 * positions between 0 and 1, then compare the recorded sections and the handlers' scales. The last
 * test builds a ScrollRectTransformMover in the same way.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.UI.ScrollManaging;
using Xunit;
using static Orvo.Framework.UI.ScrollManaging.ScrollSectionDetector;

namespace Orvo.Framework.Tests.Tabs;

public class ScrollSectionTests
{
    /// <summary>
    /// The tests set neither 1.2 nor 1 on the scale actions, so these are the values the components
    /// bring along. The scale 5 differs from both and shows that a handler was not called.
    /// </summary>
    private static readonly Vector3 Focused = new(1.2f), Unfocused = Vector3.One, Untouched = new(5f);

    private sealed class Detector
    {
        public Detector(LoggedHost logged, DetectDirection direction, int handlers, Vector2Int fallback = default)
        {
            // Fields and the listener are set inside Build because the detector reports its first
            // section before a test scrolls. A listener added later would miss that (0, 0).
            logged.Build(() =>
            {
                var obj = new SceneObject("scroll");
                obj.AddComponent<RectTransform>();
                Scroll = obj.AddComponent<ScrollView>();
                Handlers = Enumerable.Range(0, handlers).Select(i => new SceneObject("h" + i).AddComponent<ScrollSectionScaleAction>()).ToArray();
                // Set before the detector exists, so that a later change of scale can be put down
                // to a handler call.
                foreach (var h in Handlers) h.Transform.LocalScale = Untouched;
                var detector = obj.AddComponent<ScrollSectionDetector>();
                detector.m_ScrollRect = Scroll;
                detector.m_DetectDirection = direction;
                detector.m_ChooseHandlers = Handlers;
                // A fallback left at default keeps the count that the component brings along.
                if (fallback != default) detector.m_SectionCountFallback = fallback;
                detector.OnChangeSection.AddListener(v => Sections.Add(v));
            });
        }

        public ScrollView Scroll { get; private set; } = null!;
        public ScrollSectionScaleAction[] Handlers { get; private set; } = null!;
        public List<Vector2Int> Sections { get; } = new();

        /// <summary>
        /// Raises the event alone, so no content size or layout is needed to reach a position.
        /// </summary>
        public void ScrollTo(float x, float y) => Scroll.OnValueChanged.Invoke(new Vector2(x, y));

        public Vector3[] Scales => Handlers.Select(h => h.Transform.LocalScale).ToArray();
    }

    [Fact]
    public void Three_horizontal_handlers_divide_the_range_and_the_section_is_reported_only_when_it_changes()
    {
        using var logged = new LoggedHost();
        var detector = new Detector(logged, DetectDirection.Horizontal, handlers: 3);
        Assert.Equal([Focused, Unfocused, Unfocused], detector.Scales);

        // With three sections, 0 and 0.3 lie in section 0, 0.34 * 3 = 1.02 in 1 and 0.67 * 3 =
        // 2.01 in 2. Position 1 would give 3 and is kept in the last section, 2, so it adds no
        // report.
        foreach (var x in new[] { 0f, 0.3f, 0.34f, 0.67f, 1f }) detector.ScrollTo(x, 0f);

        Assert.Equal([new(0, 0), new(1, 0), new(2, 0)], detector.Sections);
        Assert.Equal([Unfocused, Unfocused, Focused], detector.Scales);
        // One third is the border between sections 0 and 1 and belongs to the lower one, so coming
        // from section 2 this reports 0.
        detector.ScrollTo(1f / 3f, 0f);
        Assert.Equal(new Vector2Int(0, 0), detector.Sections[^1]);
    }

    [Fact]
    public void Handlers_hear_only_changes_along_the_detection_axis()
    {
        using var logged = new LoggedHost();
        var detector = new Detector(logged, DetectDirection.Vertical, handlers: 3);
        // The first report changes both axes and counts as an x change, so vertical handlers are not told.
        Assert.Equal([new(0, 0)], detector.Sections);
        Assert.Equal([Untouched, Untouched, Untouched], detector.Scales);

        detector.ScrollTo(0.9f, 0f);
        // In vertical detection the three handlers divide y and leave x as one section, so the
        // step to x = 0.9 reported nothing. Here 0.5 * 3 = 1.5 gives section 1, and now the
        // handlers are told.
        detector.ScrollTo(0.9f, 0.5f);

        Assert.Equal([new(0, 0), new(0, 1)], detector.Sections);
        Assert.Equal([Unfocused, Focused, Unfocused], detector.Scales);
    }

    [Fact]
    public void Without_handlers_the_fallback_counts_are_reported_by_the_event_alone()
    {
        using var logged = new LoggedHost();
        // Four sections across and one down: x = 0.3 gives 1, since 0.3 * 4 = 1.2, and x = 1 is
        // held at 3. Moving y stays in row 0 and reports nothing, even though the direction is
        // vertical.
        var detector = new Detector(logged, DetectDirection.Vertical, handlers: 0, fallback: new Vector2Int(4, 1));

        detector.ScrollTo(0.3f, 0f);
        detector.ScrollTo(0.3f, 0.9f);
        detector.ScrollTo(1f, 0.9f);

        Assert.Equal([new(0, 0), new(1, 0), new(3, 0)], detector.Sections);
    }

    [Fact]
    public void Re_enabling_at_the_same_position_reports_nothing()
    {
        using var logged = new LoggedHost();
        var detector = new Detector(logged, DetectDirection.Horizontal, handlers: 2);
        var component = detector.Scroll.GetComponent<ScrollSectionDetector>()!;

        // The scroll event raised while disabled must go unheard, and enabling again finds section
        // 0 as before, so the first report stays the only one.
        component.Enabled = false;
        detector.ScrollTo(0.9f, 0f);
        component.Enabled = true;

        Assert.Equal([new(0, 0)], detector.Sections);
    }

    [Fact]
    public void The_mover_follows_scroll_changes_by_its_ratio_and_keeps_its_last_position_while_disabled()
    {
        using var logged = new LoggedHost();
        ScrollRectTransformMover mover = null!;
        ScrollView scroll = null!;
        var movable = new SceneObject("background").Transform;
        logged.Build(() =>
        {
            var obj = new SceneObject("scroll");
            obj.AddComponent<RectTransform>();
            scroll = obj.AddComponent<ScrollView>();
            mover = obj.AddComponent<ScrollRectTransformMover>();
            (mover.m_ScrollRect, mover.m_Movable, mover.m_MoveRatio) = (scroll, movable, new Vector2(2f, 0f));
        });

        // The first value only sets the reference position and moves nothing. The next moves x by
        // (0.3 - 0.2) * 2 = 0.2, and the y ratio of 0 cancels the vertical change after that.
        scroll.OnValueChanged.Invoke(new Vector2(0.2f, 0f));
        Assert.Equal(Vector3.Zero, movable.Position);
        scroll.OnValueChanged.Invoke(new Vector2(0.3f, 0f));
        Assert.Equal(0.2f, movable.Position.X, 4);
        scroll.OnValueChanged.Invoke(new Vector2(0.3f, 0.5f));
        Assert.Equal((0.2f, 0f), (MathF.Round(movable.Position.X, 4), movable.Position.Y));

        mover.Enabled = false;
        scroll.OnValueChanged.Invoke(new Vector2(0.8f, 0.5f));
        mover.Enabled = true;
        scroll.OnValueChanged.Invoke(new Vector2(0.9f, 0.5f));
        // The value 0.8 was missed while disabled, so the reference is still 0.3: the move is (0.9
        // - 0.3) * 2 = 1.2 on top of 0.2. A reference of 0.8 would have given 0.4.
        Assert.Equal(1.4f, movable.Position.X, 4);
    }
}
