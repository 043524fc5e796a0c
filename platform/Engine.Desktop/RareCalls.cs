using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// This code is compiled ahead of time, and its first call into a function of the raylib wrapper resolves that call's
/// import, which allocates (40 B a function, measured; a prelinked function allocates just the same). Frames make a
/// few calls only now and then (a mask's scissor, the first particles), so those are made once at start, drawing nothing.
/// </summary>
internal static class RareCalls
{
    public static void MakeOnce()
    {
        Raylib.BeginScissorMode(0, 0, 0, 0);
        Raylib.EndScissorMode();
        // A billboard of no size and no opacity leaves no pixel.
        var view = new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.DrawBillboard(view, default, Vector3.Zero, 0f, Raylib_cs.Color.Blank);
    }
}
