/*
 * Each physics step compares the body's speed with the band and, beyond the tolerance, applies a
 * force proportional to the gap to the nearer limit.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.Physics2D;

/// <summary>Keeps its 2D body's speed inside a band by pushing it along or against its motion.</summary>
public class VelocityStabler : Behaviour
{
    [Stored] public float m_MinSpeed = 1f;
    [Stored] public float m_MaxSpeed = 2f;
    [Stored] public float m_SpeedTolerance = 0.2f;
    [Stored] public float m_StablingTime = 0.1f;
    private Rigidbody2D? m_Body;

    protected override void OnCreate() => m_Body = GetComponent<Rigidbody2D>();

    protected override void OnPhysicsStep()
    {
        var body = m_Body!;
        var velocity = body.Velocity;
        var speed = velocity.Length();
        // A resting body has no heading: dividing by zero would give NaN.
        if (speed == 0f) return;
        var heading = velocity / speed;
        // With the defaults, pushing starts below 0.8; at speed 0.5 and mass 1 the force is 0.5 /
        // 0.1 = 5.
        if (speed < m_MinSpeed - m_SpeedTolerance) body.AddForce(heading * body.Mass * (m_MinSpeed - speed) / m_StablingTime);
        else if (speed > m_MaxSpeed + m_SpeedTolerance) body.AddForce(-heading * body.Mass * (speed - m_MaxSpeed) / m_StablingTime);
    }
}
