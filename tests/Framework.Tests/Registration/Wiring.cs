using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Registration;

/// <summary>Publishes two events: 0 without arguments, 1 with an integer.</summary>
public sealed class EventSource : EventableBehaviour
{
    public readonly CustomEvent Plain = new();
    public readonly CustomEvent<int> Number = new();

    public override void AddEvents(EventList list)
    {
        list.Add(Plain);
        list.Add(Number);
    }
}

/// <summary>Publishes three actions: 0 Hit, 1 HitNumber(int), 2 Miss; records the calls.</summary>
public sealed class ActionTarget : EventableBehaviour
{
    public readonly List<string> Calls = new();

    public void Hit() => Calls.Add("hit");
    public void HitNumber(int value) => Calls.Add("number " + value);
    public void Miss() => Calls.Add("miss");

    public override void AddActions(ActionList list)
    {
        list.Add(Hit);
        list.Add<int>(HitNumber);
        list.Add(Miss);
    }
}

/// <summary>A scene with one event source and one action target, and registerors built with their wirings set before their hooks run.</summary>
public sealed class Wiring
{
    public Wiring(Events.LoggedHost logged)
    {
        Logged = logged;
        Source = new SceneObject("src").AddComponent<EventSource>();
        Target = new SceneObject("dst").AddComponent<ActionTarget>();
    }

    public Events.LoggedHost Logged { get; }
    public EventSource Source { get; }
    public ActionTarget Target { get; }

    public RegisterData Wire(int actionIndex, int eventIndex) => new(Target, actionIndex, Source, eventIndex);

    public T Add<T>(bool active = true, params RegisterData[] registers) where T : EventRegisteror, new()
    {
        T registeror = null!;
        Logged.Build(() =>
        {
            registeror = new SceneObject("reg").AddComponent<T>();
            registeror.m_IsActive = active;
            registeror.m_Registers = registers;
        });
        return registeror;
    }
}
