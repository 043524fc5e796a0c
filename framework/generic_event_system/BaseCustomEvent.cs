namespace Orvo.Framework.GenericEventSystem;

/// <summary>Holds an event's listener list and fires it, most recently added listener first.</summary>
public abstract partial class BaseCustomEvent<TAction, TArgs> : BaseEvent where TAction : Delegate
{
    // A derived event may edit it directly: the firing loop checks each slot against the entry it was filled from.
    protected List<IActionReference<TAction>>? m_ActionList;

    public override void AddListener(BaseAction baseAction) => baseAction.AddToEvent(this);

    public override void RemoveListener(BaseAction baseAction) => baseAction.RemoveFromEvent(this);

    /// <summary>Attaches an action of the event's own signature.</summary>
    public void AddListener(BaseCustomAction<TAction> customAction) => AddListener((IActionReference<TAction>)customAction);

    /// <summary>Detaches every entry equal to the action.</summary>
    public void RemoveListener(BaseCustomAction<TAction> customAction) => RemoveListener((IActionReference<TAction>)customAction);

    /// <summary>Attaches a bare callable of the event's own signature.</summary>
    public void AddListener(TAction action) => AddListener((IActionReference<TAction>)GetCustomAction(action));

    /// <summary>Detaches every entry calling the same method on the same target.</summary>
    public void RemoveListener(TAction action)
    {
        var list = m_ActionList;
        if (list is null) return;
        // Compared as the wrapper an added bare callable gets would compare, made only for an entry of another kind:
        // the event's own actions hold the callable itself, and a converter never equals a bare callable.
        IActionReference<TAction>? wrapper = null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var same = list[i] switch
            {
                BaseCustomAction<TAction> own => Equals(own.Action, action),
                IFixedActionReference and IInternalActionReference { InternalAction: not null } => false,
                var other => other.Equals(wrapper ??= GetCustomAction(action)),
            };
            if (same) RemoveEntryAt(list, i);
        }
    }

    public override void RemoveAllListeners()
    {
        if (m_ActionList is null) return;
        RememberAll(m_ActionList);
        m_ActionList.Clear();
    }

    /// <summary>Wraps a callable of the event's signature into the matching action.</summary>
    protected abstract BaseCustomAction<TAction> GetCustomAction(TAction? action);

    /// <summary>Calls one entry with the packed values.</summary>
    protected abstract void InvokeEvent(IActionReference<TAction> reference, in TArgs args);

    protected void AddListener(IActionReference<TAction> actionReference)
    {
        m_ActionList ??= new List<IActionReference<TAction>>(SystemSettings.InitialEventSize);
        m_ActionList.Add(actionReference);
        GrowSnapshotWithList(m_ActionList);
    }

    /// <summary>Makes room for that many more listeners, so attaching them later (outside a firing) makes nothing.</summary>
    public void MakeRoomFor(int more)
    {
        m_ActionList ??= new List<IActionReference<TAction>>(Math.Max(more, SystemSettings.InitialEventSize));
        m_ActionList.EnsureCapacity(m_ActionList.Count + more);
        GrowSnapshotWithList(m_ActionList);
    }

    // The firing loop's snapshot grows with the list rather than at the next firing, so an event wired as its object
    // is made fires for the first time with nothing to make (outside a firing, which refills it anyway).
    private void GrowSnapshotWithList(List<IActionReference<TAction>> list)
    {
        if (_firingDepth == 0 && _callables.Length < list.Capacity) GrowSnapshot(list.Capacity);
    }

    private void GrowSnapshot(int capacity)
    {
        _callables = new TAction?[capacity];
        if (_askedEntries is not null) _askedEntries = new IActionReference<TAction>?[capacity];
    }

    protected void RemoveListener(IActionReference<TAction> actionReference)
    {
        var list = m_ActionList;
        if (list is null) return;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].Equals(actionReference)) RemoveEntryAt(list, i);
    }

    private void RemoveEntryAt(List<IActionReference<TAction>> list, int index)
    {
        var entry = list[index];
        list.RemoveAt(index);
        Remember(index, entry);
    }

    protected void AddCorrespondingCustomAction(BaseAction baseAction) =>
        AddListener((IActionReference<TAction>)GetCustomAction(CallableOf<TAction>(baseAction, adding: true)));

    protected void RemoveCorrespondingCustomAction(BaseAction baseAction) =>
        RemoveListener((IActionReference<TAction>)GetCustomAction(CallableOf<TAction>(baseAction, adding: false)));

    /// <summary>The action's callable as the wanted signature; an absent callable passes, another signature is rejected.</summary>
    protected TCallable? CallableOf<TCallable>(BaseAction baseAction, bool adding) where TCallable : Delegate => baseAction.RawAction switch
    {
        null => null,
        TCallable callable => callable,
        _ => throw new ActionNotSupportedException(adding ? GetActionUnsupportedAddMessage(baseAction) : GetActionUnsupportedRemoveMessage(baseAction)),
    };

    /// <summary>Calls <see cref="InvokeEvent"/> for each entry whose callable is present, from the last added to the first; the list itself is walked, without a copy.</summary>
    protected void InvokeEvents(in TArgs args)
    {
        var list = m_ActionList;
        if (list is null) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // A listener may have removed entries during this pass.
            if (i >= list.Count || list[i].Action is null) continue;
            InvokeEvent(list[i], args);
        }
    }
}
