/*
 * Holds an object at its offset from the view's centre, measured from the position stored by the
 * previous call, so Initialize must run before the first UpdateTransform.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A single object (a sun, a moon) that keeps its place in the view as if infinitely far away.</summary>
public class InfiniteDistanceObject2D : BaseRepeater2D
{
    private Vector3 m_PreviousPosition;

    public override float CurrentPositionZ => Transform.Position.Z;
    public override float PreviousPositionZ => m_PreviousPosition.Z;

    public override void Initialize(Rect currentRect) => m_PreviousPosition = Transform.Position;

    public override void UpdateTransform(Rect previousRect, Rect currentRect, float distanceScaleChange)
    {
        var previousCentre = previousRect.Center;
        var currentCentre = currentRect.Center;
        // With the old centre at X 10, the object at 13 and the new centre at 20, a scale change
        // of 1 gives 23 and 2 gives 26.
        var position = new Vector3(
            currentCentre.X + (m_PreviousPosition.X - previousCentre.X) * distanceScaleChange,
            currentCentre.Y + (m_PreviousPosition.Y - previousCentre.Y) * distanceScaleChange,
            Transform.Position.Z);
        Transform.Position = position;
        if (distanceScaleChange != 1f) Transform.LocalScale *= distanceScaleChange;
        m_PreviousPosition = position;
    }
}
