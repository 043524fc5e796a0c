/*
 * Checks the slider, joystick and scroll view by sending pointer positions and comparing values
 * worked out from the layout. Most drags go straight through RoutePointer, where a press starts
 * the drag, calls with neither flag move it and a release moves it once more and ends it. Tests of
 * keys and focus step the host instead. Expected numbers depend on the fixture's 540 by 960 screen
 * and on the element sizes in each test.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class WidgetTests
{
    [Theory]
    [InlineData(-5f, false, 0f)]
    [InlineData(150f, false, 100f)]
    [InlineData(42.4f, false, 42.4f)]
    [InlineData(42.6f, true, 43f)]
    [InlineData(float.NaN, false, 0f)]
    public void Slider_keeps_its_value_in_range_and_moves_its_fill(float set, bool whole, float expected)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var rt = f.Element(canvas.Transform, "Slider", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 20));
        var fill = f.Element(rt, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 100;
        slider.WholeNumbers = whole;
        // The listener is added after the range is set, so the list holds changes of the value
        // made from here on.
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = set;
        // Setting the same value again must not raise the event a second time.
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected / 100f, fill.AnchorMax.X, 4);
        // The slider starts at 0, so -5 and NaN, which both end up as 0, change nothing and raise
        // no event.
        Assert.Equal(expected == 0f ? Array.Empty<float>() : new[] { slider.Value }, heard);
    }

    [Fact]
    public void Slider_follows_a_drag_and_ignores_it_when_not_interactable()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var rt = f.Element(canvas.Transform, "Slider", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 20));
        var slider = rt.SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10;

        // The slider spans x 170 to 370, so 220 is a quarter of the way: 0.25 * 10 = 2.5.
        f.Ui.RoutePointer(new Vector2(220, 480), pressed: true, released: false);
        Assert.Equal(2.5f, slider.Value, 4);
        // The pointer has left the slider, but the drag continues and the value stops at the
        // maximum.
        f.Ui.RoutePointer(new Vector2(900, 480), pressed: false, released: true);
        Assert.Equal(10f, slider.Value, 4);

        slider.Interactable = false;
        // x 170 is the left end, where a slider that reacted would drop from 10 to 0.
        f.Tap(new Vector2(170, 480));
        Assert.Equal(10f, slider.Value, 4);
    }

    [Fact]
    public void Joystick_reads_zero_at_the_centre_one_at_the_rim_and_zero_after_release()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var background = f.Element(canvas.Transform, "Stick", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(200, 200));
        var handle = f.Element(background, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(60, 60));
        var stick = background.SceneObject.AddComponent<Joystick>();
        stick.Handle = handle;
        var centre = new Vector2(270, 200);

        // The stick covers y 100 to 300, so this press misses it. Releasing over the stick
        // afterwards must not start a drag either.
        Assert.False(f.Ui.RoutePointer(new Vector2(270, 400), pressed: true, released: false));
        f.Ui.RoutePointer(new Vector2(270, 200), pressed: false, released: true);
        Assert.False(stick.IsDragging);

        f.Ui.RoutePointer(centre, pressed: true, released: false);
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The radius is half the background's width, 100, so an offset of 50 reads 0.5.
        f.Ui.RoutePointer(centre + new Vector2(50, 0), pressed: false, released: false);
        Assert.Equal(new Vector2(0.5f, 0), stick.Direction);
        f.Ui.RoutePointer(centre + new Vector2(-400, 0), pressed: false, released: false);
        Assert.Equal(-1f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
        // The offset is longer than the radius, so it is shortened to length 1 with its direction
        // kept. The handle then sits at 100 * 0.7071 on both axes.
        f.Ui.RoutePointer(centre + new Vector2(300, 300), pressed: false, released: false);
        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(new Vector2(70.71f, 70.71f), handle.AnchoredPosition, new ToleranceComparer(0.01f));

        f.Ui.RoutePointer(centre + new Vector2(300, 300), pressed: false, released: true);
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);

        // Hiding the stick while it is held (the end of a level) drops it to rest for good.
        f.Ui.RoutePointer(centre, pressed: true, released: false);
        // Moves the stick away from zero first, so that the zero read after hiding it means
        // something. The later move comes with no release, as if the finger were still down.
        f.Ui.RoutePointer(centre + new Vector2(0, 80), pressed: false, released: false);
        background.SceneObject.SetActive(false);
        f.Ui.RoutePointer(centre + new Vector2(0, 90), pressed: false, released: false);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Joystick_handle_stays_on_the_ring_when_two_keys_push_it_diagonally()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var background = f.Element(canvas.Transform, "Stick", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(200, 200));
        var handle = f.Element(background, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var stick = background.SceneObject.AddComponent<Joystick>();
        stick.Handle = handle;

        f.Host.Input.Script(s => { s.Press(Key.LeftArrow); s.Press(Key.UpArrow); });
        f.Host.Step(1f / 60);

        // Keys give the full value on both axes, a length of about 1.41, while the handle is still
        // held to the radius of 100.
        Assert.Equal(new Vector2(-1, 1), stick.Direction);
        Assert.Equal(100f, handle.AnchoredPosition.Length(), 3);
    }

    [Fact]
    public void Joystick_is_driven_by_frames_of_pointer_input_and_by_the_keys_when_not_held()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var background = f.Element(canvas.Transform, "Stick", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(200, 200));
        var stick = background.SceneObject.AddComponent<Joystick>();
        var input = f.Host.Input;

        input.Script(s => s.Press(Key.LeftArrow));
        f.Host.Step(1f / 60);
        Assert.Equal(new Vector2(-1, 0), stick.Direction);

        // The left arrow is still down, so the zero at the centre shows that a held pointer takes
        // over from the keys. The next frame is 60 above the centre: 60 / 100 = 0.6.
        input.Script(s => s.PressPointer(new Vector2(270, 200)), s => s.PointerPosition = new Vector2(270, 260));
        f.Host.Step(1f / 60);
        Assert.Equal(Vector2.Zero, stick.Direction);
        f.Host.Step(1f / 60);
        Assert.Equal(new Vector2(0, 0.6f), stick.Direction);

        // The key is released in the same frame as the pointer; left down, it would drive the
        // stick again.
        input.Script(s => { s.ReleasePointer(); s.Release(Key.LeftArrow); });
        f.Host.Step(1f / 60);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Scroll_view_reports_its_position_while_dragging_and_stays_in_range()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var viewport = f.Element(canvas.Transform, "Scroll", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400));
        var content = f.Element(viewport, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 1000), image: false);
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var heard = new List<float>();
        scroll.OnValueChanged.AddListener(p => heard.Add(p.Y));

        // Position 1 is the top of the content. The listener is already attached, and the final
        // list shows that assigning the content raised no event.
        scroll.Content = content;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        f.Ui.RoutePointer(new Vector2(270, 400), pressed: true, released: false);
        // The content can travel 1000 - 400 = 600. Dragging up by 300 moves from 1 to 0.5, and the
        // 20 sideways are ignored because horizontal scrolling is off.
        f.Ui.RoutePointer(new Vector2(290, 700), pressed: false, released: false);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        f.Ui.RoutePointer(new Vector2(270, 2000), pressed: false, released: true);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        // The wheel works without a drag: 3 units move the content by 60, which is 0.1 of the 600.
        f.Ui.RoutePointer(new Vector2(270, 480), pressed: false, released: false, wheel: 3);
        Assert.Equal(0.1f, scroll.VerticalNormalizedPosition, 4);

        Assert.Equal(new[] { 0.5f, 0f, 0.1f }, heard.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Dragging_from_a_button_in_the_content_scrolls_instead_of_clicking()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var viewport = f.Element(canvas.Transform, "Scroll", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400));
        var content = f.Element(viewport, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 1000), image: false);
        content.Pivot = new Vector2(0.5f, 1);
        var item = f.Element(content, "Item", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 100));
        var clicks = 0;
        item.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;

        f.Ui.RoutePointer(new Vector2(270, 580), pressed: true, released: false);
        // The content follows the pointer by 60, so the item is still under it at release. The
        // drag itself, not a release elsewhere, is what prevents the click. Position: 1 - 60 / 600
        // = 0.9.
        f.Ui.RoutePointer(new Vector2(270, 640), pressed: false, released: true);
        Assert.Equal(0.9f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0, clicks);

        f.Tap(new Vector2(270, 640));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_in_the_content_that_takes_the_focus_is_scrolled_into_the_view()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var viewport = f.Element(canvas.Transform, "Scroll", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400));
        viewport.SceneObject.AddComponent<RectMask>();
        var content = f.Element(viewport, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 1000), image: false);
        content.Pivot = new Vector2(0.5f, 1);
        // The item starts at y -20 to 80, below the viewport's lower edge at 280.
        var low = f.Element(content, "Low", new Vector2(0.5f, 1), new Vector2(0, -650), new Vector2(300, 100));
        var button = low.SceneObject.AddComponent<Button>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Content = content;
        f.Host.Step(1f / 60f);

        f.Ui.Focus.Focus(button);
        f.Host.Step(1f / 60f);

        Span<Vector3> corners = stackalloc Vector3[4];
        low.GetWorldCorners(corners);
        Assert.Same(button, f.Ui.Focus.Focused);
        // Corner 0 is at the item's bottom, which now meets the viewport's lower edge. The view
        // moved just the 300 needed, so the position stays clear of both ends.
        Assert.Equal(280f, corners[0].Y, 2);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void Scroll_view_without_content_reports_zero()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var viewport = f.Element(canvas.Transform, "Scroll", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 400));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();

        // With no content there is nothing to move, so neither setting the position nor dragging
        // may change it or throw.
        scroll.NormalizedPosition = Vector2.One;
        f.Ui.RoutePointer(new Vector2(270, 400), pressed: true, released: false);
        f.Ui.RoutePointer(new Vector2(270, 700), pressed: false, released: true);

        Assert.Equal(Vector2.Zero, scroll.NormalizedPosition);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
