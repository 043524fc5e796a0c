/*
 * Lets events switch another component on or off through indexed actions; both parameterless
 * methods go through the virtual Activate(bool), so overriding it affects all three.
 */
using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Switches another component's enabled flag.</summary>
public class BehaviourEnabler : EventableBehaviour, IActivatable
{
    public Behaviour? m_Behaviour;

    /// <summary>The component's enabled flag.</summary>
    public bool IsActivated => m_Behaviour!.Enabled;

    public virtual void Activate(bool isActivated) => m_Behaviour!.Enabled = isActivated;

    public void Activate() => Activate(true);

    public void Deactivate() => Activate(false);

    /// <summary>Publishes 0: Activate(bool), 1: Activate, 2: Deactivate.</summary>
    public override void AddActions(ActionList list)
    {
        // Callers select actions by position, so keep this order; the bool type argument selects
        // the one-parameter Activate.
        list.Add<bool>(Activate);
        list.Add(Activate);
        list.Add(Deactivate);
    }
}
