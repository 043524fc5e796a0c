/*
 * Builds the focus ring as four thin bars at the end of the frame's draw list. AddRing asks
 * RingRect for the outer rectangle and adds nothing when it is null, then sizes the bars by the
 * outermost canvas's scale. RingRect depends on the buttons last collected by the focus update,
 * because IsCandidate searches that list.
 */
namespace Orvo.Engine;

public sealed partial class UiFocus
{
    /// <summary>Colour of the focus ring.</summary>
    public static readonly Color RingColor = new(1f, 0.8f, 0.1f, 1f);

    private static readonly Color RingEdge = new(0.1f, 0.15f, 0.3f, 0.9f);

    /// <summary>The ring's outer rectangle in screen pixels, or null while no ring is shown.</summary>
    public Rect? RingRect
    {
        get
        {
            if (!RingVisible || Focused is not { Transform: RectTransform rt } button || !IsCandidate(button)) return null;
            // At scale 2 the gap is 28 pixels, so a 200 by 80 button gets a 256 by 136 ring.
            var gap = RingGap * ScaleOf(button);
            var r = ScreenRect(rt);
            return new Rect(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        }
    }

    private const float RingGap = 14f, RingWidth = 8f;

    /// <summary>Adds the ring round the focused button to the end of the draw list, over everything else.</summary>
    internal void AddRing(UiDrawList list)
    {
        // Each bar needs a source graphic, so a button without a Graphic on its own object gets no
        // ring.
        if (RingRect is not { } r || Focused is not { } button || button.SceneObject.GetComponent<Graphic>() is not { } graphic) return;
        var canvas = RootCanvas(button);
        if (canvas is null) return;
        // Small scales stop at 2 pixels: at 0.2 the width would be 1.6.
        var w = MathF.Max(2f, RingWidth * canvas.ScaleFactor);
        Add(list, graphic, canvas, new Rect(r.X, r.Y, r.Width, w));
        Add(list, graphic, canvas, new Rect(r.X, r.YMax - w, r.Width, w));
        // The side bars leave out the height of the top and bottom bars, so the four meet at the
        // corners without overlapping.
        Add(list, graphic, canvas, new Rect(r.X, r.Y + w, w, r.Height - 2 * w));
        Add(list, graphic, canvas, new Rect(r.XMax - w, r.Y + w, w, r.Height - 2 * w));
    }

    private static void Add(UiDrawList list, Graphic graphic, Canvas canvas, Rect rect) => list.Add(new UiDrawItem
    {
        Source = graphic,
        Canvas = canvas,
        Kind = UiDrawKind.Rectangle,
        ScreenRect = rect,
        Pivot = rect.Min,
        LocalRect = new Rect(0, 0, rect.Width, rect.Height),
        LocalToWorld = System.Numerics.Matrix4x4.CreateTranslation(rect.X, rect.Y, 0),
        Color = RingColor,
        Uv = new Rect(0, 0, 1, 1),
        FillAmount = 1f,
        HasOutline = true,
        OutlineColor = RingEdge,
        OutlineDistance = new System.Numerics.Vector2(1.5f, 1.5f),
    });

    private static float ScaleOf(Button button) => RootCanvas(button)?.ScaleFactor ?? 1f;

    private static Canvas? RootCanvas(Button button)
    {
        // The walk goes on to the top of the hierarchy, so the outermost enabled canvas wins over
        // nested ones.
        Canvas? root = null;
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) root = canvas;
        return root;
    }
}
