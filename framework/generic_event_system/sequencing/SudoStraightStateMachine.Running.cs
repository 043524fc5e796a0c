using Orvo.Engine;
using Orvo.Framework.GenericEventSystem.ActionCalling;

namespace Orvo.Framework.GenericEventSystem.Sequencing;

// Entering, running and leaving states.
public partial class SudoStraightStateMachine
{
    /// <summary>Starts from the first state; nothing while running. A machine without states ends at once.</summary>
    public void StartMachine()
    {
        if (m_IsRunning) return;
        m_StateIndex = 0;
        m_IsRunning = true;
        if (StateCount == 0)
        {
            m_IsRunning = false;
            OnEnd.Invoke();
        }
        else
        {
            RegisterState(m_States![0]);
            RunState(m_States[m_StateIndex]);
        }
        OnStart.Invoke();
    }

    /// <summary>Stops where it is; stopping in the last state counts as reaching the end.</summary>
    public void StopMachine()
    {
        if (!m_IsRunning) return;
        m_IsRunning = false;
        UnregisterCurrentState();
        if (m_StateIndex != StateCount - 1)
        {
            OnStop.Invoke();
            return;
        }
        m_StateIndex++;
        OnStop.Invoke();
        OnEnd.Invoke();
    }

    /// <summary>Drops the current registrations and goes back to before the first start.</summary>
    public void ResetStateMachine()
    {
        UnregisterCurrentState();
        m_StateIndex = -1;
    }

    private void RegisterState(State state)
    {
        if (state.m_AutoComplete || state.m_CompleteEvents is null) return;
        foreach (var data in state.m_CompleteEvents)
        {
            if (data.m_EventIndex < 0 || data.m_Event.IsAbsent()) continue;
            if (m_SwitchInfos is null)
            {
                m_SwitchInfos = new List<SwitchStateInfo>(state.m_CompleteEvents.Length);
                m_EachEvents = new List<BaseEvent>();
            }
            var info = new SwitchStateInfo(this, m_StateIndex);
            m_SwitchInfos.Add(info);
            m_EachEvents!.Clear();
            ((IMultipleEvent)data.m_Event!).AddEvents(new EventList(m_EachEvents));
            if (data.m_EventIndex < m_EachEvents.Count) info.RegisterEvent(m_EachEvents[data.m_EventIndex]);
            m_EachEvents.Clear();
        }
    }

    private void UnregisterCurrentState()
    {
        if (m_SwitchInfos is null) return;
        foreach (var info in m_SwitchInfos) info.UnregisterEvent();
        m_SwitchInfos.Clear();
    }

    private void RunState(State state)
    {
        // The index of the state being run: its actions may already have moved the machine on.
        var stateIndex = m_StateIndex;
        if (state.m_Actions is not null)
        {
            foreach (var action in state.m_Actions) ActionCallUtility.Call(action, checkCast: false);
        }
        if (!state.m_AutoComplete) return;
        if (m_SwitchOnNextFrame && SceneObject.ActiveInHierarchy) StartRoutine(GotoNextStateNextFrame(stateIndex));
        else GotoNextState(stateIndex);
    }

    /// <summary>Leaves the state with this index; a completion of a state already left, or of a stopped machine, is ignored.</summary>
    private void GotoNextState(int stateIndex)
    {
        if (stateIndex != m_StateIndex || !m_IsRunning) return;
        UnregisterCurrentState();
        m_StateIndex++;
        if (m_StateIndex < StateCount)
        {
            var state = m_States![m_StateIndex];
            RegisterState(state);
            RunState(state);
            return;
        }
        m_IsRunning = false;
        OnEnd.Invoke();
    }

    private IEnumerator<object?> GotoNextStateNextFrame(int stateIndex)
    {
        yield return null;
        GotoNextState(stateIndex);
    }
}
