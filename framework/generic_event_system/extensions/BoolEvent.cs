using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A shared asset carrying a boolean signal; its listeners survive scene changes until removed.</summary>
public class BoolEvent : EventableAsset
{
    [NotStored] public readonly CustomEvent<bool> m_Event;

    public BoolEvent() => m_Event = new CustomEvent<bool>();

    /// <summary>Fires the event with the value.</summary>
    public void RaiseEvent(bool value) => m_Event.Invoke(value);

    /// <summary>Publishes 0: the boolean event.</summary>
    public override void AddEvents(EventList list) => list.Add(m_Event);

    /// <summary>Publishes 0: <see cref="RaiseEvent"/>.</summary>
    public override void AddActions(ActionList list) => list.Add<bool>(RaiseEvent);
}
