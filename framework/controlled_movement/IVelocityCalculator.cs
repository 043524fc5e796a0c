using System.Numerics;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Works out a velocity for one time step.</summary>
public interface IVelocityCalculator
{
    /// <summary>The velocity to move with over <paramref name="deltaTime"/> seconds.</summary>
    Vector3 GetVelocity(float deltaTime);
}
