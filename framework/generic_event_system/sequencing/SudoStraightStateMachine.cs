using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Sequencing;

/// <summary>
/// Runs a fixed, linear sequence of states set in the editor: entering a state calls its stored actions; the state is
/// left at once (auto-complete) or when one of its stored complete events fires; after the last state the machine ends.
/// </summary>
public partial class SudoStraightStateMachine : Behaviour, IMultipleEvent, IMultipleEventHandler, IValueGetter<bool>
{
    /// <summary>Start when the component is enabled.</summary>
    public bool m_AutoStart = true;

    /// <summary>Stop when the component is disabled.</summary>
    public bool m_AutoStop = true;

    /// <summary>An auto-completing state hands over to the next one a frame later instead of at once.</summary>
    public bool m_SwitchOnNextFrame = true;

    /// <summary>The states, in sequence order.</summary>
    public State[]? m_States;

    private int m_StateIndex = -1;
    private List<SwitchStateInfo>? m_SwitchInfos;
    private List<BaseEvent>? m_EachEvents;
    private bool m_IsRunning;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Raised when the machine starts, after the first state has run.</summary>
    public CustomEvent OnStart = new();

    /// <summary>Raised when the machine is stopped before its end.</summary>
    public CustomEvent OnStop = new();

    /// <summary>Raised when the machine has passed its last state.</summary>
    public CustomEvent OnEnd = new();

    public bool IsRunning => m_IsRunning;

    /// <summary>-1 before the first start; the number of states once ended.</summary>
    public int CurrentStateIndex => m_StateIndex;

    /// <summary>Whether the machine is running.</summary>
    public bool GetValue() => m_IsRunning;

    /// <summary>Publishes start, stop and end.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnStart);
        list.Add(OnStop);
        list.Add(OnEnd);
    }

    /// <summary>Publishes start and stop.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(StartMachine));
        list.Add(new CustomAction(StopMachine));
    }

    /// <summary>Remembers a callable to call with this component when it is destroyed.</summary>
    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    /// <summary>Forgets the most recently remembered occurrence of the callable.</summary>
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnEnable()
    {
        if (m_AutoStart) StartMachine();
    }

    protected override void OnDisable()
    {
        if (m_AutoStop) StopMachine();
    }

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    private int StateCount => m_States?.Length ?? 0;
}
