using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Describes a chased or chasing object by where it will be.</summary>
public interface IChaseInfo
{
    /// <summary>The transform of the described object.</summary>
    Transform Transform { get; }

    /// <summary>The position predicted <paramref name="elapsedTime"/> seconds ahead.</summary>
    Vector3 GetPosition(float elapsedTime);
}
