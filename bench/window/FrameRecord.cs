using System.Numerics;
using Orvo.Engine;

namespace Velmora.Bench.Window;

/// <summary>What the engine drew in one frame of the level, kept so the bare loop can draw the very same shapes and texts.</summary>
public sealed class FrameRecord
{
    public sealed record Shape(PrimitiveMesh Mesh, Matrix4x4 World, Color Color, Texture? Texture);
    public sealed record Picture(Rect ScreenRect, Color Color, Texture? Texture, Rect Uv);
    public sealed record Words(Rect ScreenRect, string Text, float Size, Color Color);

    public List<Shape> Shapes { get; } = new();
    public List<Picture> Pictures { get; } = new();
    public List<Words> Texts { get; } = new();
    public int Particles { get; private set; }
    public Camera3DSettings View { get; private set; }

    public readonly record struct Camera3DSettings(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, bool Orthographic, float OrthographicSize, Color Background);

    public static FrameRecord Of(EngineHost host)
    {
        var record = new FrameRecord();
        var list = host.Rendering.LastDrawList;
        foreach (var draw in list.Meshes) record.Shapes.Add(new Shape(draw.Mesh, draw.LocalToWorld, draw.Material.Color, draw.Material.MainTexture));
        foreach (var effect in list.Particles) record.Particles += effect.ParticleCount;
        foreach (ref readonly var item in host.Ui.DrawList.Items)
        {
            if (item.WorldSpace) continue;
            if (item.Kind == UiDrawKind.Text)
                record.Texts.Add(new Words(item.ScreenRect, item.Text ?? "", item.FontSize * item.ScreenRect.Width / MathF.Max(1, item.LocalRect.Width), item.Color));
            else record.Pictures.Add(new Picture(item.ScreenRect, item.Color, item.Kind == UiDrawKind.Rectangle ? null : item.Texture, item.Uv));
        }
        if (list.Camera is { } camera)
        {
            var t = camera.Transform;
            record.View = new Camera3DSettings(t.Position, t.Forward, Vector3.Transform(Vector3.UnitY, t.Rotation), camera.FieldOfView, camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor);
        }
        return record;
    }
}
