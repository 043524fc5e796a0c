using Orvo.Engine;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Ticks a velocity calculator and a velocity mover once per update of its kind.</summary>
public abstract class MoveUpdater : Behaviour, IActivatable
{
    [Stored] public Component? m_VelocityCalculator;
    [Stored] public Component? m_VelocityMover;

    /// <summary>Whether the updater runs (its enabled flag).</summary>
    public virtual bool IsActivated => Enabled;

    /// <summary>Switches the updater on or off.</summary>
    public virtual void Activate(bool isActivated) => Enabled = isActivated;

    /// <summary>Moves by the calculated velocity; nothing for a zero step or a missing calculator or mover.</summary>
    public void UpdateMove(float deltaTime)
    {
        if (m_VelocityCalculator.IsAbsent() || m_VelocityMover.IsAbsent() || deltaTime == 0f) return;
        var velocity = ((IVelocityCalculator)m_VelocityCalculator!).GetVelocity(deltaTime);
        ((IVelocityMover)m_VelocityMover!).MoveByVelocity(velocity, deltaTime);
    }
}
