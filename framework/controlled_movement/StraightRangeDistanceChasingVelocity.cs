using System.Numerics;
using Orvo.Engine;
using static Orvo.Framework.ControlledMovement.MovementMath;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Chases along one fixed direction, faster the further ahead the chasee is, keeping pace with a chasee that runs away faster.</summary>
public class StraightRangeDistanceChasingVelocity : RangeDistanceChasingVelocity
{
    [Stored] public Vector3 m_Direction = new(1f, 0f, 0f);
    [Stored] public float m_OutOfFrameSpeedPerDistanceRatio = 1f;
    private Keyframe[]? m_SpeedEaseKeyFrames;

    protected override void OnCreate() => m_SpeedEaseKeyFrames = m_SpeedPerDistanceEase.Keys;

    public override Vector3 GetVelocity(float deltaTime)
    {
        var chaseeNow = Chasee.GetPosition(0f);
        var chaserNow = Chaser.GetPosition(0f);
        var chaseeNext = Chasee.GetPosition(deltaTime);
        var chaseeSpeed = SignedProjection(chaseeNext - chaseeNow, m_Direction) / deltaTime;
        var toChasee = SignedProjection(chaseeNow - chaserNow, m_Direction);
        var side = Sign(toChasee);

        var maximum = MathF.Abs(m_MaxDistanceSpeed) * side;
        // A chasee running away faster than the maximum sets the pace.
        var directionalMaximum = side == Sign(maximum - chaseeSpeed) ? maximum : chaseeSpeed;

        var minimum = MathF.Abs(m_MinSpeed) * side;
        var distance = MathF.Abs(toChasee);
        var nearDistance = MathF.Abs(m_MinSpeedDistance);
        var speed = distance <= nearDistance
            ? minimum
            : minimum + (directionalMaximum - minimum) * SpeedFactor((distance - nearDistance) / (MathF.Abs(m_MaxDistance) - nearDistance));
        return SafeNormalize(m_Direction) * speed;
    }

    // Inside the curve's keys the curve decides; outside them, on either side, the factor runs on at a steady rate from the last key.
    private float SpeedFactor(float ratio)
    {
        var keys = m_SpeedEaseKeyFrames ??= m_SpeedPerDistanceEase.Keys;
        if (keys.Length == 0) return ratio;
        var last = keys[^1];
        if (ratio < keys[0].Time || ratio > last.Time) return last.Value + (ratio - last.Time) * m_OutOfFrameSpeedPerDistanceRatio;
        return m_SpeedPerDistanceEase.Evaluate(ratio);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < float.Epsilon ? Vector3.Zero : Vector3.Normalize(v);
}
