using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Registration;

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
