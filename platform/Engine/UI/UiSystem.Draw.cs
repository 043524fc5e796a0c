using System.Numerics;

namespace Orvo.Engine;

public sealed partial class UiSystem
{
    private readonly UiDrawList _drawList = new();

    /// <summary>This frame's UI draw list, built on first use in a frame (the backend reads it while drawing).</summary>
    public UiDrawList DrawList
    {
        get
        {
            if (_drawList.Frame != _host.Time.FrameCount) BuildDrawList();
            return _drawList;
        }
    }

    /// <summary>Lays out and rebuilds the draw list now.</summary>
    public void BuildDrawList()
    {
        UpdateLayout();
        _drawList.Clear();
        _drawList.Frame = _host.Time.FrameCount;
        foreach (var canvas in _roots) DrawTree(canvas, canvas.Transform, 1f);
    }

    private void DrawTree(Canvas canvas, Transform t, float groupAlpha)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        if (so.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            groupAlpha = group.IgnoreParentGroups ? group.Alpha : groupAlpha * group.Alpha;
        if (t is RectTransform rt && so.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
            _drawList.Add(Describe(canvas, rt, graphic, groupAlpha));
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(canvas, children[i], groupAlpha);
    }

    private static UiDrawItem Describe(Canvas canvas, RectTransform rt, Graphic graphic, float groupAlpha)
    {
        var color = graphic.Color * graphic.Tint;
        var item = new UiDrawItem
        {
            Source = graphic,
            Canvas = canvas,
            Kind = UiDrawKind.Rectangle,
            WorldSpace = !canvas.IsScreenSpace,
            LocalRect = rt.Rect,
            LocalToWorld = rt.LocalToWorld,
            Color = color.WithAlpha(color.A * groupAlpha),
            Uv = new Rect(0, 0, 1, 1),
            FillAmount = 1f,
        };
        graphic.Describe(ref item);
        rt.GetScreenPlacement(out var pivot, out var scale, out var rotation);
        item.Pivot = pivot;
        item.Rotation = rotation;
        item.ScreenRect = new Rect(pivot.X + item.LocalRect.X * scale.X, pivot.Y + item.LocalRect.Y * scale.Y,
            item.LocalRect.Width * scale.X, item.LocalRect.Height * scale.Y);
        if (graphic.SceneObject.GetComponent<Outline>() is { IsActiveAndEnabled: true } outline)
        {
            item.HasOutline = true;
            var alpha = outline.EffectColor.A * (outline.UseGraphicAlpha ? item.Color.A : groupAlpha);
            item.OutlineColor = outline.EffectColor.WithAlpha(alpha);
            item.OutlineDistance = outline.EffectDistance * scale;
        }
        return item;
    }
}
