using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.Sequencing;
using Orvo.Framework.Tests.Events;

namespace Orvo.Framework.Tests.StateMachine;

/// <summary>Publishes actions 0..3 that record "s0".."s3", action 4 that throws, and events 0 (plain), 1 (int), 2 (plain).</summary>
public sealed class Steps : EventableBehaviour
{
    public readonly List<string> Log = new();
    public readonly CustomEvent Done = new();
    public readonly CustomEvent<int> DoneWithNumber = new();
    public readonly CustomEvent Other = new();

    public override void AddActions(ActionList list)
    {
        for (var i = 0; i < 4; i++)
        {
            var label = "s" + i;
            list.Add(() => Log.Add(label));
        }
        list.Add(() => throw new InvalidOperationException("step failed"));
    }

    public override void AddEvents(EventList list)
    {
        list.Add(Done);
        list.Add(DoneWithNumber);
        list.Add(Other);
    }
}

/// <summary>A machine whose states call actions of one <see cref="Steps"/> and complete on its events; start, stop and end are recorded in the same log.</summary>
public sealed class MachineFixture
{
    public MachineFixture(LoggedHost logged, bool switchOnNextFrame, bool autoStart, params SudoStraightStateMachine.State[] states)
    {
        logged.Build(() =>
        {
            Steps = new SceneObject("steps").AddComponent<Steps>();
            Machine = new SceneObject("machine").AddComponent<SudoStraightStateMachine>();
            Machine.m_SwitchOnNextFrame = switchOnNextFrame;
            Machine.m_AutoStart = autoStart;
            Machine.m_States = states.Select(Bind).ToArray();
            Machine.OnStart.AddListener(() => Log.Add("start"));
            Machine.OnStop.AddListener(() => Log.Add("stop"));
            Machine.OnEnd.AddListener(() => Log.Add("end"));
        });
    }

    public Steps Steps { get; private set; } = null!;
    public SudoStraightStateMachine Machine { get; private set; } = null!;
    public List<string> Log => Steps.Log;

    /// <summary>A state calling the given action indices and completing on the given event indices (none: auto-complete).</summary>
    public static SudoStraightStateMachine.State State(int[] actions, params int[] completeEvents) => new()
    {
        m_Actions = actions.Select(i => new ActionRegisterData(null, i)).ToArray(),
        m_CompleteEvents = completeEvents.Select(i => new EventRegisterData(null, i)).ToArray(),
        m_AutoComplete = completeEvents.Length == 0,
    };

    private SudoStraightStateMachine.State Bind(SudoStraightStateMachine.State state) => new()
    {
        m_Actions = state.m_Actions!.Select(a => new ActionRegisterData(Steps, a.m_ActionIndex)).ToArray(),
        m_CompleteEvents = state.m_CompleteEvents!.Select(e => new EventRegisterData(Steps, e.m_EventIndex)).ToArray(),
        m_AutoComplete = state.m_AutoComplete,
    };
}
