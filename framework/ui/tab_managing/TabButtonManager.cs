using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.TabManaging;

/// <summary>Keeps a row of tabs in step with their pages: the tab whose page starts switching in is selected, all others deselected.</summary>
public class TabButtonManager : Behaviour, IMultipleEventHandler
{
    public TabButton[]? m_Tabs;
    private Action<IMultipleEventHandler>? m_OnDestroy;
    private readonly List<(CustomEvent PageEvent, Action Listener)> m_PageListeners = new();

    /// <summary>Switches in the first tab's page, if there is a tab.</summary>
    public void Initialize()
    {
        if (m_Tabs is { Length: > 0 }) m_Tabs[0].Page!.SwitchIn();
    }

    /// <summary>Publishes the initialisation.</summary>
    public virtual void AddActions(ActionList list) => list.Add(new CustomAction(Initialize));

    /// <summary>Remembers a callable to call with this component when it is destroyed.</summary>
    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    /// <summary>Forgets the most recently remembered occurrence of the callable.</summary>
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnCreate()
    {
        if (m_Tabs is null) return;
        for (var i = 0; i < m_Tabs.Length; i++)
        {
            var index = i;
            var pageEvent = m_Tabs[i].Page!.OnSwitchInStart;
            Action listener = () => OnSwitchPage(index);
            pageEvent.AddListener(listener);
            m_PageListeners.Add((pageEvent, listener));
        }
    }

    // Only the manager's own listeners go: others may listen to the same pages.
    protected override void OnDestroy()
    {
        foreach (var (pageEvent, listener) in m_PageListeners) pageEvent.RemoveListener(listener);
        m_PageListeners.Clear();
        m_OnDestroy?.Invoke(this);
    }

    private void OnSwitchPage(int index)
    {
        m_Tabs![index].Select();
        for (var i = 0; i < m_Tabs.Length; i++)
        {
            if (i != index) m_Tabs[i].Deselect();
        }
    }
}
