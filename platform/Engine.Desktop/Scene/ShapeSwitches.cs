using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The GL switches scene shapes flip between draws (depth writing, back-face culling, blending), sent only when they change.</summary>
internal struct ShapeSwitches
{
    private const int Unknown = 0, Off = 1, On = 2;
    private int _depthWrite, _culling, _blending;

    /// <summary>Forgets what was set, so the next draw sends every switch (others change them between frames).</summary>
    public void Forget() => _depthWrite = _culling = _blending = Unknown;

    public void Set(bool depthWrite, bool culling, bool blending)
    {
        if (Changes(ref _depthWrite, depthWrite)) { if (depthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask(); }
        if (Changes(ref _culling, culling)) { if (culling) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling(); }
        if (Changes(ref _blending, blending)) { if (blending) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend(); }
    }

    /// <summary>Back to raylib's defaults for whatever draws next.</summary>
    public void Restore()
    {
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Forget();
    }

    private static bool Changes(ref int state, bool on)
    {
        var wanted = on ? On : Off;
        if (state == wanted) return false;
        state = wanted;
        return true;
    }
}
