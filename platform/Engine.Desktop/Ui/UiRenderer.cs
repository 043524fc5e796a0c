using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>Draws the UI draw list over the scene: images, raw images, filled images, labels and outlines, in canvas order.</summary>
internal sealed partial class UiRenderer(TextureCache textures, FontCache fonts, Utf8Texts texts)
{
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public void Draw(EngineHost host, int width, int height)
    {
        var list = host.Ui.DrawList;
        var frame = host.Time.FrameCount;
        var camera = host.Rendering.MainCamera;
        Rlgl.DisableBackfaceCulling();
        var clip = new ClipState(height);
        foreach (ref readonly var item in list.Items)
        {
            if (item.WorldSpace && camera is null) continue;
            clip.Apply(item);
            var quad = item.WorldSpace
                ? UiQuad.InWorld(item.LocalRect, item.LocalToWorld, camera!, height)
                : UiQuad.OnScreen(item.ScreenRect, item.Pivot, item.Rotation, height);
            if (item.Kind == UiDrawKind.Text) DrawText(item, quad);
            else DrawPicture(item, quad, frame);
        }
        clip.End();
        _layouts.Sweep();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawPicture(in UiDrawItem item, UiQuad quad, int frame)
    {
        var texture = item.Kind == UiDrawKind.Rectangle ? textures.White : textures.Get(item.Texture, frame);
        var uv = SourceUv(item);
        if (item.HasOutline)
        {
            var outline = RaylibColor.From(item.OutlineColor);
            foreach (var direction in OutlineDirections)
                Fill(texture, Shift(quad, item, direction), uv, item, outline);
        }
        Fill(texture, quad, uv, item, RaylibColor.From(item.Color));
    }

    /// <summary>The texture part shown, as (left, top, right, bottom) in texture units with v down, the way raylib samples.</summary>
    private static Vector4 SourceUv(in UiDrawItem item)
    {
        var uv = item.Uv;
        return new Vector4(uv.X, 1 - uv.Y - uv.Height, uv.X + uv.Width, 1 - uv.Y);
    }

    private static UiQuad Shift(UiQuad quad, in UiDrawItem item, Vector2 direction)
    {
        // The distance is along the element's own axes; y is up in it and down on the window.
        var across = Vector2.Normalize(quad.BottomRight - quad.BottomLeft);
        var up = Vector2.Normalize(quad.TopLeft - quad.BottomLeft);
        var offset = across * direction.X * item.OutlineDistance.X + up * direction.Y * item.OutlineDistance.Y;
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y)) return quad;
        return new UiQuad(quad.BottomLeft + offset, quad.BottomRight + offset, quad.TopLeft + offset);
    }
}
