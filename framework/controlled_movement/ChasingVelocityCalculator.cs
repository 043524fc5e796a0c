using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>A velocity worked out from a chaser and the object it chases.</summary>
public abstract class ChasingVelocityCalculator : Behaviour, IVelocityCalculator
{
    [Stored] public Component? m_Chaser;
    [Stored] public Component? m_Chasee;

    public IChaseInfo Chaser => (IChaseInfo)m_Chaser!;
    public IChaseInfo Chasee => (IChaseInfo)m_Chasee!;

    public abstract Vector3 GetVelocity(float deltaTime);
}
