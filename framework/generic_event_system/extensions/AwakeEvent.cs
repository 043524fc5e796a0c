/*
 * Turns a component's creation into an event that others can find at index 0.
 */
using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Fires <see cref="OnAwake"/> at creation.</summary>
public class AwakeEvent : Behaviour, IMultipleEvent
{
    public readonly CustomEvent OnAwake;

    /// <summary>
    /// Made in the constructor, so the event exists before OnCreate fires it.
    /// </summary>
    public AwakeEvent() => OnAwake = new CustomEvent();

    protected override void OnCreate() => OnAwake?.Invoke();

    /// <summary>Publishes 0: <see cref="OnAwake"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnAwake);
}
