using System.Numerics;

namespace Orvo.Engine;

public sealed partial class Camera
{
    /// <summary>World point to viewport point: x, y in [0, 1] across the camera's view, z the depth in world units in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        var (halfWidth, halfHeight) = HalfExtentsAt(c.Z);
        return new Vector3(0.5f + c.X / (2f * halfWidth), 0.5f + c.Y / (2f * halfHeight), c.Z);
    }

    /// <summary>Viewport point (z = depth in front of the camera) to world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var c = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Vector3.Transform(c, CameraToWorldMatrix);
    }

    /// <summary>World point to screen point: pixels from the bottom-left corner, z the depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Screen point (pixels from the bottom-left, z = depth) to world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Viewport point to screen pixels through the camera's part of the screen; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>Screen pixels to a viewport point of the camera's part of the screen; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0f, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f, screen.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (x, y in [0, 1]).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        if (Orthographic) return new Ray(origin, Transform.Forward);
        var far = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane + 1f));
        return new Ray(origin, Vector3.Normalize(far - origin));
    }

    /// <summary>The ray from the near plane through a screen point in pixels (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    // Half the view's width and height at a depth: fixed for orthographic, growing with depth for perspective.
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f) * depth;
        if (halfHeight == 0f) halfHeight = 1e-6f;
        return (halfHeight * Aspect, halfHeight);
    }
}
