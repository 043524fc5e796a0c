/*
 * Checks where rectangles end up: anchored, stretched, resized, reparented, rotated or sized by an
 * aspect ratio. A test builds a canvas in a window of known size, changes something and compares
 * positions worked out by hand. Several tests call UpdateLayout first to settle a starting state,
 * so that the second pass has to notice the change itself. Local positions count from the parent's
 * pivot, its centre in these tests, and screen positions from the bottom left.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Window width and height, then the expected screen rectangles of the badge and the footer.
    /// For the badge at scale 0.5, the right edge is 540 - 20 * 0.5 = 530 and the width 200 * 0.5 =
    /// 100, so X is 430; at scale 1, X is 1920 - 20 - 200 = 1700.
    /// </summary>
    public static TheoryData<int, int, Rect, Rect> Screens => new()
    {
        // Portrait phone: half the reference resolution on both axes, so everything is drawn at half size.
        { 540, 960, new Rect(430, 900, 100, 50), new Rect(5, 5, 530, 50) },
        // Landscape monitor: the width and height ratios cancel out at a match of 0.5, scale 1.
        { 1920, 1080, new Rect(1700, 960, 200, 100), new Rect(10, 10, 1900, 100) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_and_stretched_rectangles_follow_the_window(int width, int height, Rect corner, Rect bar)
    {
        using var f = new UiFixture(width, height);
        var canvas = f.Canvas("Canvas", scaled: true);
        var badge = f.Element(canvas.Transform, "Badge", Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        badge.Pivot = Vector2.One;
        var footer = f.Element(canvas.Transform, "Footer", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchored along the whole bottom edge, the offsets act as insets: 10 from the left, the
        // right and the bottom, with the top at 110, so the bar is 100 high and as wide as the
        // canvas less 20.
        footer.AnchorMax = new Vector2(1, 0);
        footer.Pivot = new Vector2(0.5f, 0);
        footer.OffsetMin = new Vector2(10, 10);
        footer.OffsetMax = new Vector2(-10, 110);

        AssertRect(corner, f.DrawnItemOf(badge.SceneObject.GetComponent<Image>()!).ScreenRect);
        AssertRect(bar, f.DrawnItemOf(footer.SceneObject.GetComponent<Image>()!).ScreenRect);
    }

    [Fact]
    public void A_resize_moves_anchored_elements_and_keeps_positions_written_to_the_transform()
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var badge = f.Element(canvas.Transform, "Badge", Vector2.One, new Vector2(-50, -50), new Vector2(20, 20));
        f.Ui.UpdateLayout();
        // A pass with nothing changed must leave this version alone, and so must the moves below,
        // since they change the badge's position but not its rectangle.
        var version = badge.RectVersion;
        f.Ui.UpdateLayout();
        Assert.Equal(version, badge.RectVersion);

        // A tween or page slide writes the local position (relative to the parent's pivot, the screen centre here).
        badge.LocalPosition = new Vector3(200, 400, 0);
        // The anchor is the top right corner, (270, 480) from the centre, so (200, 400) reads back
        // as (200 - 270, 400 - 480).
        Assert.Equal(new Vector2(-70, -80), badge.AnchoredPosition);

        f.Host.Rendering.SetScreenSize(1000, 500);
        f.Ui.UpdateLayout();
        // The distance to the corner is what survives the resize: (1000 - 70, 500 - 80).
        Assert.Equal(new Vector3(930, 420, 0), badge.Position);
        Assert.Equal(new Vector2(-70, -80), badge.AnchoredPosition);
        Assert.Equal(version, badge.RectVersion);
    }

    [Fact]
    public void Setting_the_anchored_position_it_has_leaves_the_layout_alone_but_still_brings_a_moved_element_back()
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var badge = f.Element(canvas.Transform, "Badge", Vector2.One, new Vector2(-50, -50), new Vector2(20, 20));
        f.Ui.UpdateLayout();
        // Epoch belongs to the type, not to the badge, so no other rectangle should be touched
        // between this read and the comparison.
        var epoch = RectTransform.Epoch;

        badge.AnchoredPosition = new Vector2(-50, -50);
        Assert.Equal(epoch, RectTransform.Epoch);

        badge.LocalPosition = new Vector3(0, 0, 0);
        // The same value as assigned before, yet the badge has been moved since. Skipping the
        // assignment has to depend on where the element is now, not on the last value set; it
        // returns to (270 - 50, 480 - 50).
        badge.AnchoredPosition = new Vector2(-50, -50);
        Assert.Equal(new Vector3(220, 430, 0), badge.LocalPosition);
    }

    [Fact]
    public void A_layout_pass_after_a_parent_alone_was_resized_moves_its_anchored_children()
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var panel = f.Element(canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var corner = f.Element(panel, "Corner", Vector2.One, new Vector2(-10, -10), new Vector2(20, 20));
        var other = f.Element(canvas.Transform, "Other", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50));
        f.Ui.UpdateLayout();
        Assert.Equal(new Vector3(90, 90, 0), corner.LocalPosition);

        panel.SizeDelta = new Vector2(400, 300);
        // An unrelated move after the resize: the pass must still find the panel's earlier change.
        // The corner goes from (100 - 10, 100 - 10) to (200 - 10, 150 - 10).
        other.LocalPosition = new Vector3(5, 5, 0);
        f.Ui.UpdateLayout();

        // Read from the transform, which lays nothing out itself: the pass did.
        Assert.Equal(new Vector3(190, 140, 0), corner.LocalPosition);
    }

    // Whether or not the element takes the pointer, its switching on must bring the next pass to it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_element_switched_on_after_its_parent_was_resized_while_it_was_off_is_laid_out_in_the_next_pass(bool image)
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var panel = f.Element(canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200), image: false);
        var corner = f.Element(panel, "Corner", Vector2.One, new Vector2(-10, -10), new Vector2(20, 20), image);
        f.Ui.UpdateLayout();
        corner.SceneObject.SetActive(false);
        panel.SizeDelta = new Vector2(400, 300);
        // This pass runs while the corner is off, so the panel's resize is already dealt with when
        // the corner comes back. Without a reason of its own to be laid out, it would stay at (90,
        // 90).
        f.Ui.UpdateLayout();

        corner.SceneObject.SetActive(true);
        f.Ui.UpdateLayout();

        Assert.Equal(new Vector3(190, 140, 0), corner.LocalPosition);
    }

    [Fact]
    public void A_decoration_moved_under_another_parent_is_laid_out_in_it_by_the_next_pass()
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var small = f.Element(canvas.Transform, "Small", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200), image: false);
        var large = f.Element(canvas.Transform, "Large", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300), image: false);
        var corner = f.Element(small, "Corner", Vector2.One, new Vector2(-10, -10), new Vector2(20, 20));
        // Takes no pointer, so the new parent must bring the layout to it even though the move
        // matters to no button.
        corner.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        f.Ui.UpdateLayout();
        Assert.Equal(new Vector3(90, 90, 0), corner.LocalPosition);

        corner.SetParent(large, keepWorld: false);
        f.Ui.UpdateLayout();

        Assert.Equal(new Vector3(190, 140, 0), corner.LocalPosition);
    }

    [Fact]
    public void World_points_convert_into_a_rotated_and_scaled_rectangle()
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var panel = f.Element(canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 50));
        panel.LocalEulerAngles = new Vector3(0, 0, 90);
        panel.LocalScale = new Vector3(2, 2, 1);

        // The point is 40 above the centre. The quarter turn makes the panel's X axis point up and
        // the scale of 2 halves the distance, which gives (20, 0).
        var local = panel.WorldToLocalPoint(new Vector2(270, 480 + 40));
        Assert.Equal(20f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // The offset (-40, 90) becomes (45, 20) in the panel, inside its half size of 50 x 25. The
        // next point, (90, 0), becomes (0, -45) and falls outside, though it would be inside
        // without the rotation.
        Assert.True(panel.ContainsWorldPoint(new Vector2(270 - 40, 480 + 90)));
        Assert.False(panel.ContainsWorldPoint(new Vector2(270 + 90, 480)));
    }

    /// <summary>
    /// The ratio is width over height, applied to a rectangle of 200 x 50 in a 540 x 960 parent.
    /// Fitting takes the full width, 540 / 2 = 270 high; enveloping takes the full height, 960 * 2
    /// = 1920 wide. A ratio of 0 is raised to 0.001, so the width is 50 * 0.001 = 0.05 and not
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 200, 100)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 100, 50)]
    [InlineData(AspectMode.FitInParent, 2f, 540, 270)]
    [InlineData(AspectMode.EnvelopeParent, 2f, 1920, 960)]
    [InlineData(AspectMode.HeightControlsWidth, 0f, 0.05f, 50)]
    public void Aspect_ratio_fitter_sizes_the_rectangle(AspectMode mode, float ratio, float width, float height)
    {
        using var f = new UiFixture(540, 960);
        var canvas = f.Canvas("Canvas");
        var preview = f.Element(canvas.Transform, "Preview", new Vector2(0.5f), new Vector2(30, 30), new Vector2(200, 50));
        var fitter = preview.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;

        // Read without a layout pass: Rect has to reflect the fitter's settings by itself.
        Assert.Equal(width, preview.Rect.Width, 3);
        Assert.Equal(height, preview.Rect.Height, 3);
    }

    /// <summary>
    /// Compares each component to two decimals, because scaled coordinates can carry small rounding
    /// errors that an exact comparison of Rect would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
