using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>A chasing speed between a minimum near the chasee and a maximum far from it, shaped by a curve over the distance.</summary>
public abstract class RangeDistanceChasingVelocity : ChasingVelocityCalculator
{
    [Stored] protected float m_MinSpeed = 1f;
    [Stored] protected float m_MaxDistanceSpeed = 3f;
    [Stored] protected float m_MinSpeedDistance = 2f;
    [Stored] protected float m_MaxDistance = 5f;
    [Stored] protected AnimationCurve m_SpeedPerDistanceEase = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
