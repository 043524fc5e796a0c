using Orvo.Framework.ResourceCore;

namespace Orvo.Framework.AssetEvents;

/// <summary>An argument-less asset event that also plays one-shot actions after its listeners, newest first.</summary>
public class OneTimeListEvent : AssetEvent
{
    private List<OneTimeAction>? m_OneTimeActions;

    /// <summary>An action played once, on the next firing.</summary>
    public abstract class OneTimeAction
    {
        public abstract void DoAction();
    }

    /// <summary>Queues a one-shot action; a persistent one keeps the asset loaded until it has been played.</summary>
    public void AddOneTimeAction(OneTimeAction? action, bool makeEventPersistent)
    {
        if (action is null) return;
        (m_OneTimeActions ??= new List<OneTimeAction>()).Add(action);
        if (makeEventPersistent) NeverUnloadUtility.SetNeverUnload(this, true);
    }

    public override void FireEvent()
    {
        m_Event.Invoke();
        PlayOneTimeActions();
    }

    public override void Initialize()
    {
        m_Event.RemoveAllListeners();
        m_OneTimeActions = null;
        NeverUnloadUtility.SetNeverUnload(this, false);
    }

    private void PlayOneTimeActions()
    {
        var actions = m_OneTimeActions;
        if (actions is null) return;
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            // Out of the list before it runs, so it runs at most once even if it fails.
            var action = actions[i];
            actions.RemoveAt(i);
            action.DoAction();
        }
        NeverUnloadUtility.SetNeverUnload(this, false);
    }
}
