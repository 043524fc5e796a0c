/*
 * Checks which UI element receives a pointer press and what a completed click then does. Each test
 * builds a small tree with UiFixture, sends presses through Tap or RoutePointer, and reads the
 * returned flag for whether the UI took the press. AddButton gives the buttons a shared list to
 * write to, so the list's content and order show who was clicked. Screen points have their origin
 * at the bottom left of a 540 by 960 screen.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Half of the fixture's default 540 by 960 screen, so elements anchored at 0.5 with no offset
    /// lie under it.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// The button covers x 170 to 370 and y 380 to 580, so buttons made here on screen canvases
    /// overlap fully and only routing rules decide between them. The point (10, 10) misses them.
    /// </summary>
    private static Button AddButton(UiFixture f, Canvas canvas, string name, List<string> clicks)
    {
        var rt = f.Element(canvas.Transform, name, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var button = rt.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_press_reaches_the_topmost_canvas_then_the_later_sibling_and_passes_groups_that_do_not_block()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var high = f.Canvas("High", order: 5);
        var low = f.Canvas("Low", order: 0);
        AddButton(f, low, "LowButton", clicks);
        var highGroup = high.SceneObject.AddComponent<CanvasGroup>();
        AddButton(f, high, "First", clicks);
        AddButton(f, high, "Second", clicks);

        // Second wins this tap: its canvas has the higher order and it is the later sibling. With
        // the group no longer blocking, the same point falls through to LowButton.
        Assert.True(f.Tap(Centre));
        highGroup.BlocksRaycasts = false;
        Assert.True(f.Tap(Centre));
        Assert.False(f.Tap(new Vector2(10, 10)));

        Assert.Equal(new[] { "Second", "LowButton" }, clicks);
    }

    [Fact]
    public void Presses_on_child_graphics_reach_the_button_above_and_clicks_need_a_release_over_it()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var canvas = f.Canvas("Canvas");
        var button = AddButton(f, canvas, "Play", clicks);
        // The caption has no image, so its label is the graphic that is hit at the centre. The
        // press has to climb from there to the button.
        var caption = f.Element(button.Transform, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 40), image: false);
        caption.SceneObject.AddComponent<Label>().RaycastTarget = true;

        f.Tap(Centre);
        f.Ui.RoutePointer(Centre, pressed: true, released: false);
        Assert.Equal(button.PressedColor, button.SceneObject.GetComponent<Image>()!.Tint);
        // The release lands outside the button, so no second "Play" is recorded, yet the tint must
        // still return to normal.
        f.Ui.RoutePointer(new Vector2(10, 10), pressed: false, released: true);

        Assert.Equal(new[] { "Play" }, clicks);
        Assert.Equal(button.NormalColor, button.SceneObject.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_take_the_press_but_do_not_click()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var canvas = f.Canvas("Canvas");
        var own = AddButton(f, canvas, "Own", clicks);
        own.Interactable = false;
        // A button that is switched off still consumes the press, so nothing behind it would
        // receive it.
        Assert.True(f.Tap(Centre));

        own.Interactable = true;
        // The button's own flag is back on here, so the group on the canvas is what blocks the
        // click and gives the disabled tint.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Assert.True(f.Tap(Centre));
        f.Host.Step(1f / 60);

        Assert.Empty(clicks);
        Assert.Equal(own.DisabledColor, own.SceneObject.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_click_runs_the_wired_calls_then_the_listeners_and_plays_the_click_sound()
    {
        using var f = new UiFixture();
        var order = new List<string>();
        var canvas = f.Canvas("Canvas");
        var button = AddButton(f, canvas, "Listener", order);
        var target = new SceneObject("Target").AddComponent<Recorder>();
        // AddButton has already registered the listener, so "wired" coming first shows that the
        // order goes by kind of call, not by time of registration.
        button.OnClick.Calls.Add(new StoredCall { Target = target, Method = nameof(Recorder.Record), Resolved = () => target.Record(order) });
        button.ClickSound = AudioClip.CreateSilent("click", 0.1f);

        f.Tap(Centre);

        Assert.Equal(new[] { "wired", "Listener" }, order);
        // The test creates no AudioSource itself; the one found here comes from the click.
        Assert.Same(button.ClickSound, EngineObject.FindObjectOfType<AudioSource>()?.Clip);
    }

    [Fact]
    public void Inactive_disabled_and_non_target_elements_let_the_press_through()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var panel = f.Element(canvas.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        var image = panel.SceneObject.GetComponent<Image>()!;

        // Each switch is turned off alone and restored before the next. The last tap succeeds,
        // which proves that the misses came from the switches and not from the geometry.
        image.RaycastTarget = false;
        Assert.False(f.Tap(Centre));
        image.RaycastTarget = true;
        image.Enabled = false;
        Assert.False(f.Tap(Centre));
        image.Enabled = true;
        panel.SceneObject.SetActive(false);
        Assert.False(f.Tap(Centre));
        panel.SceneObject.SetActive(true);
        Assert.True(f.Tap(Centre));
    }

    [Fact]
    public void Masks_clip_presses_and_drawing_to_their_rectangle()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var viewport = f.Element(canvas.Transform, "Viewport", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100), image: false);
        viewport.SceneObject.AddComponent<RectMask>();
        // The row spans y 505 to 655 but the mask spans 430 to 530. A tap at 600 is on the row yet
        // clipped away, while 520 lies in both.
        var row = f.Element(viewport, "Row", new Vector2(0.5f), new Vector2(0, 100), new Vector2(100, 150));

        Assert.False(f.Tap(new Vector2(270, 480 + 120)));
        Assert.True(f.Tap(new Vector2(270, 480 + 40)));
        var item = f.DrawnItemOf(row.SceneObject.GetComponent<Image>()!);
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(220, 430, 100, 100), item.ClipRect);
    }

    [Fact]
    public void World_space_canvases_take_the_pointer_through_the_main_camera_below_screen_canvases()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var camera = new SceneObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var world = f.Canvas("World", order: 100);
        world.RenderMode = CanvasRenderMode.WorldSpace;
        // The camera keeps its default pose, and the canvas is placed so that the screen centre
        // points at the sign.
        world.Transform.Position = new Vector3(0, 0, 10);
        world.RectTransform.SizeDelta = new Vector2(4, 4);
        var sign = f.Element(world.Transform, "Sign", new Vector2(0.5f), Vector2.Zero, new Vector2(2, 2));
        sign.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Sign"));

        Assert.True(f.Tap(Centre));
        // The overlay wins with order -100 against 100, so sorting order does not lift a world
        // canvas above a screen canvas.
        var overlay = f.Canvas("Overlay", order: -100);
        AddButton(f, overlay, "Overlay", clicks);
        Assert.True(f.Tap(Centre));

        Assert.Equal(new[] { "Sign", "Overlay" }, clicks);
    }

    public sealed class Recorder : Behaviour
    {
        public void Record(List<string> into) => into.Add("wired");
    }
}
