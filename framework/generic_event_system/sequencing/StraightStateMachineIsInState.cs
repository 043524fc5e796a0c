using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Sequencing;

/// <summary>Tells whether a straight state machine is in a given state number (1-based; 0 before the start, count + 1 once ended).</summary>
public class StraightStateMachineIsInState : Behaviour, IValueGetter<bool>
{
    public SudoStraightStateMachine? m_StateMachine;
    public int m_StateNumber;

    /// <summary>True without a machine; otherwise whether the machine's current state has this number.</summary>
    public bool GetValue() => m_StateMachine.IsAbsent() || m_StateNumber == m_StateMachine!.CurrentStateIndex + 1;
}
