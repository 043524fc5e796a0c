/*
 * Turns the component's frame callback into an argument-free event that can be published to
 * listeners.
 */
using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Fires <see cref="OnUpdate"/> every frame.</summary>
public class UpdateEvent : Behaviour, IMultipleEvent
{
    public readonly CustomEvent OnUpdate;

    /// <summary>
    /// Creates the event up front, so it exists before AddEvents or OnFrame uses it.
    /// </summary>
    public UpdateEvent() => OnUpdate = new CustomEvent();

    protected override void OnFrame() => OnUpdate?.Invoke();

    /// <summary>Publishes 0: <see cref="OnUpdate"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnUpdate);
}
