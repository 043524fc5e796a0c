/*
 * Turns the engine's latest draw lists into plain records that a second renderer can replay. Of
 * must run after a frame has been drawn, since it reads what that frame left behind. It walks
 * meshes, particles and UI items in list order and keeps that order, then takes the camera's
 * values. Textures are passed on by reference, not cloned.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Engine.Desktop;

namespace Velmora.Bench.Window;

/// <summary>What the engine drew in one frame of the level, kept so the bare loop can draw the very same shapes, pictures and texts.</summary>
internal sealed class FrameRecord
{
    /// <summary>
    /// Rank stands in for the render queue: it starts at 0 and rises by one at each queue change,
    /// whatever the size of the jump.
    /// </summary>
    public sealed record Shape(PrimitiveMesh Mesh, Matrix4x4 World, Color Color, Texture? Texture, int Rank, bool Transparent);
    public sealed record EdgeOutline(Color Color, Vector2 Distance);
    public sealed record Particle(Texture? Texture, Vector3 Position, float Size, Color Color);
    /// <summary>A UI picture, or a label when <paramref name="Text"/> is set (then drawn at <paramref name="Size"/>, aligned by <paramref name="Alignment"/>).</summary>
    public sealed record Element(UiQuad Quad, Color Color, Texture? Texture, Rect Uv, EdgeOutline? Outline, string? Text, float Size, int Alignment);

    public List<Shape> Shapes { get; } = new();
    public List<Element> Ui { get; } = new();
    public List<Particle> Particles { get; } = new();
    /// <summary>
    /// Keeps its default, all zeros, when the draw list has no camera.
    /// </summary>
    public Camera3DSettings View { get; private set; }

    public readonly record struct Camera3DSettings(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, bool Orthographic, float OrthographicSize, Color Background);

    public static FrameRecord Of(EngineHost host, int height)
    {
        var record = new FrameRecord();
        var list = host.Rendering.LastDrawList;
        var rank = 0;
        for (var i = 0; i < list.Meshes.Length; i++)
        {
            var draw = list.Meshes[i];
            // Queues 2000, 2000, 3000, 3001 give ranks 0, 0, 1, 2.
            if (i > 0 && draw.Queue != list.Meshes[i - 1].Queue) rank++;
            record.Shapes.Add(new Shape(draw.Mesh, draw.LocalToWorld, draw.Material.Color, draw.Material.MainTexture, rank, draw.Material.IsTransparent));
        }
        foreach (var effect in list.Particles)
            foreach (ref readonly var p in effect.Particles) record.Particles.Add(new Particle(effect.Texture, p.Position, p.Size, p.Color));
        var camera = host.Rendering.MainCamera;
        foreach (ref readonly var item in host.Ui.DrawList.Items)
        {
            // World-space items need a camera to be projected, so without one they are left out;
            // the null-forgiving use below relies on this check.
            if (item.WorldSpace && camera is null) continue;
            var quad = item.WorldSpace
                ? UiQuad.InWorld(item.LocalRect, item.LocalToWorld, camera!, height)
                : UiQuad.OnScreen(item.ScreenRect, item.Pivot, item.Rotation, height);
            var outline = item.HasOutline ? new EdgeOutline(item.OutlineColor, item.OutlineDistance) : null;
            // Null marks a picture, so a text item without a string becomes an empty one and still
            // counts as a label.
            var text = item.Kind == UiDrawKind.Text ? item.Text ?? "" : null;
            var texture = item.Kind is UiDrawKind.Rectangle or UiDrawKind.Text ? null : item.Texture;
            // Scales the font by drawn width over local width: size 40 in a 900-wide rect drawn
            // 450 wide becomes 20. Local widths under 1 count as 1, which avoids dividing by zero.
            var size = item.FontSize * quad.Width / MathF.Max(1, item.LocalRect.Width);
            record.Ui.Add(new Element(quad, item.Color, texture, item.Uv, outline, text, size, (int)item.Alignment));
        }
        if (list.Camera is { } view)
        {
            var t = view.Transform;
            record.View = new Camera3DSettings(t.Position, t.Forward, Vector3.Transform(Vector3.UnitY, t.Rotation), view.FieldOfView, view.Orthographic, view.OrthographicSize, view.BackgroundColor);
        }
        return record;
    }
}
