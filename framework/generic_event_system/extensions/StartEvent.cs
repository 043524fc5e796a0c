using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Fires <see cref="OnStart"/> before the component's first frame.</summary>
public class StartEvent : Behaviour, IMultipleEvent
{
    public readonly CustomEvent OnStart;

    public StartEvent() => OnStart = new CustomEvent();

    protected override void OnFirstFrame() => OnStart?.Invoke();

    /// <summary>Publishes 0: <see cref="OnStart"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnStart);
}
