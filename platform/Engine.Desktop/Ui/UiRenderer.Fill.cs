using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

internal sealed partial class UiRenderer
{
    private const int RadialSegments = 48;

    /// <summary>Draws the picture over the quad, cut by the item's fill.</summary>
    private static void Fill(Texture2D texture, UiQuad quad, Vector4 uv, in UiDrawItem item, Raylib_cs.Color color)
    {
        var amount = Math.Clamp(item.FillAmount, 0f, 1f);
        if (item.ImageType != ImageType.Filled || amount >= 1f) { Part(texture, quad, uv, color, 0, 0, 1, 1); return; }
        if (amount <= 0f) return;
        switch (item.FillMethod)
        {
            case FillMethod.Horizontal when item.FillOrigin == 1: Part(texture, quad, uv, color, 1 - amount, 0, 1, 1); break;
            case FillMethod.Horizontal: Part(texture, quad, uv, color, 0, 0, amount, 1); break;
            case FillMethod.Vertical when item.FillOrigin == 1: Part(texture, quad, uv, color, 0, 1 - amount, 1, 1); break;
            case FillMethod.Vertical: Part(texture, quad, uv, color, 0, 0, 1, amount); break;
            default: Radial(texture, quad, uv, color, amount, item.FillOrigin); break;
        }
    }

    /// <summary>The part (u0..u1 across, v0..v1 up) of the picture, as one quad.</summary>
    private static void Part(Texture2D texture, UiQuad quad, Vector4 uv, Raylib_cs.Color color, float u0, float v0, float u1, float v1)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(quad, uv, u0, v1);
        Corner(quad, uv, u0, v0);
        Corner(quad, uv, u1, v0);
        Corner(quad, uv, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A clockwise sweep round the centre, from the bottom, right, top or left edge.</summary>
    private static void Radial(Texture2D texture, UiQuad quad, Vector4 uv, Raylib_cs.Color color, float amount, int origin)
    {
        var start = origin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < steps; i++)
        {
            // Clockwise on screen is a decreasing angle in the element's y-up space.
            var a0 = start - MathF.Tau * amount * i / steps;
            var a1 = start - MathF.Tau * amount * (i + 1) / steps;
            Corner(quad, uv, 0.5f, 0.5f);
            Corner(quad, uv, EdgeU(a1), EdgeV(a1));
            Corner(quad, uv, EdgeU(a0), EdgeV(a0));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static float EdgeU(float angle) => 0.5f + Math.Clamp(MathF.Cos(angle) / MaxAxis(angle), -1f, 1f) * 0.5f;

    private static float EdgeV(float angle) => 0.5f + Math.Clamp(MathF.Sin(angle) / MaxAxis(angle), -1f, 1f) * 0.5f;

    private static float MaxAxis(float angle) => MathF.Max(MathF.Abs(MathF.Cos(angle)), MathF.Abs(MathF.Sin(angle)));

    private static void Corner(UiQuad quad, Vector4 uv, float u, float v)
    {
        Rlgl.TexCoord2f(uv.X + (uv.Z - uv.X) * u, uv.W + (uv.Y - uv.W) * v);
        var p = quad.At(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
