/*
 * Each late frame, compares the focused button with the last one seen and, when it changed,
 * measures it in viewport space and passes the shift to MoveContent, which masks and clamps it.
 */
using System.Numerics;

namespace Orvo.Engine;

public partial class ScrollView
{
    private Button? _followed;

    // Keys and gamepads move the focus to buttons the view has scrolled out of sight; it brings each newly focused one in.
    private void FollowFocus()
    {
        var focused = EngineHost.TryCurrent?.Ui.Focus.Focused;
        if (ReferenceEquals(focused, _followed)) return;
        // Stored before the checks below, so one focus change scrolls at most once and later drags
        // are not pulled back.
        _followed = focused;
        if (focused is null || Content is null || !focused.Transform.IsChildOf(Content) || focused.Transform is not RectTransform rect) return;
        if (!TryBounds(out var view, out _)) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var viewport = ViewRect;
        var low = viewport.WorldToLocalPoint(new Vector2(corners[0].X, corners[0].Y));
        var high = viewport.WorldToLocalPoint(new Vector2(corners[2].X, corners[2].Y));
        var shown = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        MoveContent(new Vector2(IntoView(view.XMin, view.XMax, shown.XMin, shown.XMax), IntoView(view.YMin, view.YMax, shown.YMin, shown.YMax)));
    }

    /// <summary>
    /// View 0 to 100 with a button at 120 to 150 gives 100 - 150 = -50; when both edges stick out,
    /// the low one wins.
    /// </summary>
    private static float IntoView(float viewMin, float viewMax, float min, float max) =>
        min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
}
