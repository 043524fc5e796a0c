/*
 * Gives a straight-line forecast that leaves out acceleration and collisions.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Predicts a 2D body's position from its current velocity.</summary>
public class Rigidbody2DChaseInfo : Behaviour, IChaseInfo
{
    [Stored] public Rigidbody2D? m_Rigidbody;

    public Vector3 GetPosition(float elapsedTime)
    {
        var body = m_Rigidbody!;
        // At (1, 2) moving (4, 0), 0.5 gives (3, 2); 0 gives the current position.
        var position = body.Position + body.Velocity * elapsedTime;
        return new Vector3(position, body.Transform.Position.Z);
    }
}
