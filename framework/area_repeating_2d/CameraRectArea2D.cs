/*
 * Measures the camera's view at each repeater's depth and reports how it moved since the last
 * frame. The first frame lays the repeaters out and records the camera; each later frame updates
 * them against that record, then replaces it. The m_Prev fields carry this state from frame to
 * frame.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>The part of the world a camera sees at each repeater's depth.</summary>
public class CameraRectArea2D : BaseRectArea2D
{
    /// <summary>The depth at which a perspective camera's view height is sampled.</summary>
    public const float FOVDistance = 10f;

    /// <summary>
    /// Must be set before the first frame, as it is used without a null check.
    /// </summary>
    [Stored] public Camera? m_Camera;
    private Vector3 m_PrevCameraPosition;
    private float m_PrevCameraAspect;
    /// <summary>
    /// Full view height: twice the orthographic size, or the perspective height at FOVDistance.
    /// </summary>
    private float m_PrevCameraSize;

    public override Rect GetRect(IRepeater2D repeater)
    {
        // Depth is measured along world Z, so the camera is taken to look along +Z.
        var depth = repeater.CurrentPositionZ - m_Camera!.Transform.Position.Z;
        var min = m_Camera.ViewportToWorldPoint(new Vector3(0f, 0f, depth));
        var max = m_Camera.ViewportToWorldPoint(new Vector3(1f, 1f, depth));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public override void GetUpdateRects(IRepeater2D repeater, out Rect previousRect, out Rect currentRect, out float distanceScaleChange)
    {
        currentRect = GetRect(repeater);
        float height;
        if (m_Camera!.Orthographic)
        {
            height = m_PrevCameraSize;
            distanceScaleChange = 1f;
        }
        else
        {
            // If the distance grows from 10 to 20 the ratio is 0.5; with an unchanged lens and a
            // current height of 40, the previous height is 20 and the scale change 2. The
            // ViewHeight quotient accounts for a changed field of view.
            var previousOverCurrentDistance = (repeater.PreviousPositionZ - m_PrevCameraPosition.Z) / (repeater.CurrentPositionZ - m_Camera.Transform.Position.Z);
            height = previousOverCurrentDistance * (m_PrevCameraSize / ViewHeight() * currentRect.Height);
            distanceScaleChange = 1f / previousOverCurrentDistance;
        }
        var width = height * m_PrevCameraAspect;
        previousRect = new Rect(m_PrevCameraPosition.X - width / 2f, m_PrevCameraPosition.Y - height / 2f, width, height);
    }

    /// <summary>Lays out the registered repeaters, then records the camera for the first update.</summary>
    public override void Initialize()
    {
        base.Initialize();
        RecordCamera();
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnFrame()
    {
        UpdateRepeaters();
        // Recording before the update would make the previous and current camera equal and hide
        // its movement from the repeaters.
        RecordCamera();
    }

    private void RecordCamera()
    {
        m_PrevCameraPosition = m_Camera!.Transform.Position;
        m_PrevCameraAspect = m_Camera.Aspect;
        m_PrevCameraSize = ViewHeight();
    }

    private float ViewHeight()
    {
        if (m_Camera!.Orthographic) return 2f * m_Camera.OrthographicSize;
        return m_Camera.ViewportToWorldPoint(new Vector3(1f, 1f, FOVDistance)).Y - m_Camera.ViewportToWorldPoint(new Vector3(0f, 0f, FOVDistance)).Y;
    }
}
