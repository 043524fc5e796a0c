using System.Numerics;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Moves something by a velocity for one time step.</summary>
public interface IVelocityMover
{
    /// <summary>Moves by <paramref name="velocity"/> over <paramref name="deltaTime"/> seconds.</summary>
    void MoveByVelocity(Vector3 velocity, float deltaTime);
}
