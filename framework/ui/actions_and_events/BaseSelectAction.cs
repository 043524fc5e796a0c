using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>A pair of published actions, select then deselect, and the destroy notification they share.</summary>
public abstract class BaseSelectAction : Behaviour, IMultipleEventHandler
{
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Publishes select, then deselect.</summary>
    public abstract void AddActions(ActionList list);

    /// <summary>Remembers a callable to call with this component when it is destroyed.</summary>
    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    /// <summary>Forgets the most recently remembered occurrence of the callable.</summary>
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);
}
