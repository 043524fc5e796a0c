/*
 * Checks what the UI hands over for drawing: which items the draw list holds, in what order, and
 * with which colour, kind, texture area and screen rectangle. A test builds canvases and elements
 * through its own UiFixture, changes them, then reads the draw list or the root canvases and
 * compares plain values. The reads come after the changes, because the tests are about what the
 * next read shows. Screen coordinates assume the fixture's default window, whose centre is (270,
 * 480).
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Items_come_in_canvas_then_hierarchy_order_with_group_alpha_multiplied_down()
    {
        using var f = new UiFixture();
        var top = f.Canvas("Top", order: 3);
        var bottom = f.Canvas("Bottom", order: -1);
        // Outer lies in the canvas with the higher order although that canvas was created first,
        // so creation order cannot produce the expected result.
        var outer = f.Element(top.Transform, "Outer", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.Element(outer, "Inner", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.SceneObject.GetComponent<Image>()!.Color = new Color(1, 0, 0, 0.8f);
        var loner = f.Element(inner, "Loner", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var own = loner.SceneObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.9f;
        // Cuts Loner off from both groups above it: its alpha stays 0.9 instead of 0.9 * 0.5 * 0.5
        // = 0.225.
        own.IgnoreParentGroups = true;
        var under = f.Element(bottom.Transform, "Under", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));

        var items = f.Ui.DrawList.Items.ToArray();

        Assert.Equal(new[] { "Under", "Outer", "Inner", "Loner" }, items.Select(i => i.Source.SceneObject.Name));
        Assert.Equal(0.5f, items[1].Color.A, 4);
        // The image's own alpha counts too: 0.8 * 0.5 (Inner's group) * 0.5 (Outer's group) = 0.2.
        // Red stays 1, so the colour is not premultiplied by the alpha.
        Assert.Equal(0.2f, items[2].Color.A, 4);
        Assert.Equal(1f, items[2].Color.R);
        Assert.Equal(0.9f, items[3].Color.A, 4);
        Assert.Same(bottom, items[0].Canvas);
    }

    // The list of root canvases is kept between reads; each change that reorders it must show in the next read.
    [Fact]
    public void The_root_canvases_follow_sorting_orders_render_modes_nesting_and_switching_between_reads()
    {
        using var f = new UiFixture();
        var a = f.Canvas("A", order: 1);
        var b = f.Canvas("B", order: 2);
        var c = f.Canvas("C", order: 3);
        string Roots() => string.Join(" ", f.Ui.RootCanvases.Select(r => r.SceneObject.Name));
        Assert.Equal("A B C", Roots());

        a.SortingOrder = 4;
        Assert.Equal("B C A", Roots());
        // C moves to the front although its order 3 is above B's 2, so a world space canvas comes
        // before the others whatever their sorting orders.
        c.RenderMode = CanvasRenderMode.WorldSpace;
        Assert.Equal("C B A", Roots());
        // Under A, B is no longer a root and drops out, while its own sorting order stays 2.
        b.Transform.SetParent(a.Transform, keepWorld: false);
        Assert.Equal("C A", Roots());
        a.SceneObject.SetActive(false);
        Assert.Equal("C", Roots());
        a.SceneObject.SetActive(true);
        c.Enabled = false;
        Assert.Equal("A", Roots());
    }

    [Fact]
    public void Widgets_without_their_content_draw_as_plain_rectangles_and_only_a_label_without_font_warns()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        f.Element(canvas.Transform, "Picture", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var text = f.Element(canvas.Transform, "Text", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10), image: false);
        var label = text.SceneObject.AddComponent<Label>();
        label.Color = Color.Green;
        var raw = f.Element(canvas.Transform, "Raw", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10), image: false);
        raw.SceneObject.AddComponent<RawImage>();
        // A plain SceneObject has no rectangle transform, so its image has no area to draw and is
        // reported instead.
        var loose = new SceneObject("Loose");
        loose.Transform.SetParent(canvas.Transform);
        loose.AddComponent<Image>();

        f.Host.Step(1f / 60);
        var first = f.Ui.DrawList.Items.ToArray();
        // A second frame and a second read give the warnings a chance to repeat; the Single checks
        // below fail if they do.
        f.Host.Step(1f / 60);
        _ = f.Ui.DrawList;

        Assert.All(first, i => Assert.Equal(UiDrawKind.Rectangle, i.Kind));
        Assert.Equal(Color.Green, first[1].Color);
        Assert.Single(f.Log.OfLevel(LogLevel.Warning), e => e.Message.Contains("plain rectangle"));
        Assert.Contains(f.Log.Entries, e => e.Message.Contains("Label 'Text' has no font"));
        Assert.Single(f.Log.Entries, e => e.Message.Contains("Image 'Loose' is not on a rectangle transform"));
    }

    [Fact]
    public void Images_describe_their_fill_outline_and_aspect_kept_inside_the_rectangle()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("Canvas");
        var rt = f.Element(canvas.Transform, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        var image = rt.SceneObject.GetComponent<Image>()!;
        // The sprite is the 50 x 50 pixels at (50, 0) of a 100 x 100 texture. U starts at 50 / 100
        // = 0.5; V is counted from the opposite edge, so it starts at 1 - (0 + 50) / 100 = 0.5.
        image.Sprite = Sprite.Create(new Texture(100, 100), new Rect(50, 0, 50, 50));
        image.Type = ImageType.Filled;
        // Above the full amount on purpose: the item must carry 1, not 1.5.
        image.FillAmount = 1.5f;
        image.PreserveAspect = true;
        var outline = rt.SceneObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2, -2);

        var item = f.DrawnItemOf(image);

        Assert.Equal(UiDrawKind.Sprite, item.Kind);
        Assert.Equal(1f, item.FillAmount);
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), item.Uv);
        // The square sprite fits a 200 x 100 rectangle at 100 x 100, centred on (270, 480): the
        // corner is (270 - 50, 480 - 50).
        Assert.Equal(new Rect(220, 430, 100, 100), item.ScreenRect);
        Assert.True(item.HasOutline);
        Assert.Equal(new Vector2(2, -2), item.OutlineDistance);

        // The native size is that of the sprite's 50 x 50 part, not of the whole texture.
        image.SetNativeSize();
        Assert.Equal(new Vector2(50, 50), rt.Rect.Size);
    }
}
