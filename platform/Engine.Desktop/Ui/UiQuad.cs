using System.Numerics;

namespace Orvo.Engine.Desktop;

/// <summary>Where a UI element lands on the window: its four corners in window pixels (y down), so rotated and world-space elements draw alike.</summary>
internal readonly struct UiQuad
{
    public readonly Vector2 BottomLeft, BottomRight, TopLeft;

    public UiQuad(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft)
    {
        BottomLeft = bottomLeft;
        BottomRight = bottomRight;
        TopLeft = topLeft;
    }

    /// <summary>The point at fractions (u across, v up) of the element.</summary>
    public Vector2 At(float u, float v) => BottomLeft + u * (BottomRight - BottomLeft) + v * (TopLeft - BottomLeft);

    public float Width => Vector2.Distance(BottomLeft, BottomRight);
    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    /// <summary>The element's turn on the window, in degrees clockwise (raylib's sense).</summary>
    public float Angle
    {
        get
        {
            var across = BottomRight - BottomLeft;
            return MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        }
    }

    /// <summary>A screen-space element: its rectangle (y up from the bottom) turned counter-clockwise about the pivot.</summary>
    public static UiQuad OnScreen(Rect rect, Vector2 pivot, float rotationDegrees, float screenHeight)
    {
        var turn = Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f, pivot);
        Vector2 Place(float x, float y)
        {
            var p = Vector2.Transform(new Vector2(x, y), turn);
            return new Vector2(p.X, screenHeight - p.Y);
        }
        return new UiQuad(Place(rect.X, rect.Y), Place(rect.X + rect.Width, rect.Y), Place(rect.X, rect.Y + rect.Height));
    }

    /// <summary>A world-space element: its local rectangle's corners projected through the camera.</summary>
    public static UiQuad InWorld(Rect local, Matrix4x4 localToWorld, Camera camera, float screenHeight)
    {
        Vector2 Place(float x, float y)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(x, y, 0), localToWorld));
            return new Vector2(s.X, screenHeight - s.Y);
        }
        return new UiQuad(Place(local.X, local.Y), Place(local.X + local.Width, local.Y), Place(local.X, local.Y + local.Height));
    }
}
