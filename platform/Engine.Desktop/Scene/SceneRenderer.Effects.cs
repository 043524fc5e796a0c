/*
 * Draws what follows the meshes in a frame. Particles are billboards drawn inside the 3D mode,
 * tested against the depth the meshes wrote. Texts come after that mode ends, in window pixels, so
 * shapes do not hide them.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

internal sealed unsafe partial class SceneRenderer
{
    private void DrawParticles(ReadOnlySpan<ParticleEffect> effects, Camera3D view, int frame)
    {
        if (effects.Length == 0) return;
        // Raylib batches draws, so what is pending must go out before the depth mask changes under
        // it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var effect in effects)
        {
            var texture = effect.Texture is null ? _textures.Dot : _textures.Get(effect.Texture, frame);
            foreach (ref readonly var p in effect.Particles)
                Raylib.DrawBillboard(view, texture, RaylibSpace.Point(p.Position), p.Size, RaylibColor.From(p.Color));
        }
        // Flushed while the mask is still off, or the billboards would write depth and cut into
        // each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>World texts face the viewer: each is placed at its projected point and sized by its distance.</summary>
    private void DrawWorldTexts(ReadOnlySpan<WorldText> texts, Camera camera, int height)
    {
        foreach (var text in texts)
        {
            if (text.Text.Length == 0 || text.Color.A <= 0) continue;
            var t = text.Transform;
            var screen = camera.WorldToScreenPoint(t.Position);
            if (screen.Z <= 0) continue;
            // The text's own up vector is projected too: ends at Y 300 and 340 give a size of 40
            // pixels.
            var up = camera.WorldToScreenPoint(t.Position + Vector3.Transform(Vector3.UnitY, t.Rotation) * text.Size * t.LossyScale.Y);
            var size = Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(up.X, up.Y));
            if (size < 1) continue;
            var font = _fonts.Default;
            var measured = _texts.Measure(font, text.Text, size);
            var x = text.Alignment switch
            {
                TextAlignment.Left => screen.X,
                TextAlignment.Right => screen.X - measured.X,
                _ => screen.X - measured.X / 2,
            };
            // Y is flipped to count from the top: height 600, screen Y 200 and measured height 40
            // give 380.
            _texts.Draw(font, text.Text, new Vector2(x, height - screen.Y - measured.Y / 2), 0, size, RaylibColor.From(text.Color));
        }
    }
}
