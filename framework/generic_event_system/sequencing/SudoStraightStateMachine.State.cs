namespace Orvo.Framework.GenericEventSystem.Sequencing;

public partial class SudoStraightStateMachine
{
    /// <summary>One step of the sequence: the actions called on entering it and the events that complete it.</summary>
    [Serializable]
    public class State
    {
        public ActionRegisterData[]? m_Actions;
        public EventRegisterData[]? m_CompleteEvents;

        /// <summary>Leave the state right after its actions instead of waiting for a complete event.</summary>
        public bool m_AutoComplete;
    }
}
