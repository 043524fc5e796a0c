namespace Orvo.Framework.GenericEventSystem.Sequencing;

public partial class SudoStraightStateMachine
{
    /// <summary>Listens to one complete event of one state and moves its machine on from that state.</summary>
    public class SwitchStateInfo
    {
        public readonly SudoStraightStateMachine m_StateMachine;
        public readonly int m_StateIndex;
        public BaseEvent? m_CompleteEvent;
        private readonly CustomAction m_Action;

        public SwitchStateInfo(SudoStraightStateMachine stateMachine, int stateIndex)
        {
            m_StateMachine = stateMachine;
            m_StateIndex = stateIndex;
            m_Action = new CustomAction(OnCompleteState);
        }

        /// <summary>Listens to the event, whatever its number of arguments.</summary>
        public void RegisterEvent(BaseEvent completeEvent)
        {
            m_CompleteEvent = completeEvent;
            completeEvent.AddListener(m_Action);
        }

        public void UnregisterEvent() => m_CompleteEvent?.RemoveListener(m_Action);

        public void OnCompleteState() => m_StateMachine.GotoNextState(m_StateIndex);
    }
}
