using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework;

/// <summary>Switches several activatable objects at once; activated when every present one is.</summary>
public class MultipleActivator : Behaviour, IActivatable, IMultipleEventHandler
{
    [Stored] public EngineObject[]? m_Activatables;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>True when there are no entries or every present entry is activated.</summary>
    public virtual bool IsActivated
    {
        get
        {
            if (m_Activatables is null) return true;
            foreach (var entry in m_Activatables)
                if (entry.IsPresent() && !((IActivatable)entry).IsActivated) return false;
            return true;
        }
    }

    /// <summary>Switches every present entry, in order.</summary>
    public virtual void Activate(bool isActivated)
    {
        if (m_Activatables is null) return;
        foreach (var entry in m_Activatables)
            if (entry.IsPresent()) ((IActivatable)entry).Activate(isActivated);
    }

    public void Activate() => Activate(true);
    public void Deactivate() => Activate(false);

    /// <summary>Publishes activate with a flag, activate and deactivate.</summary>
    public void AddActions(ActionList list)
    {
        list.Add(new CustomAction<bool>(Activate));
        list.Add(new CustomAction(Activate));
        list.Add(new CustomAction(Deactivate));
    }

    public void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;
    public void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);
}
