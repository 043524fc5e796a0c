using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Turns the clicks of a UI button into an event of the event system, while the component is enabled.</summary>
public abstract class BaseButtonEvent : Behaviour, IMultipleEvent
{
    public Button? m_Button;

    /// <summary>Raised for each click the component lets through.</summary>
    public CustomEvent OnClick = new();

    private Action? m_ClickListener;

    /// <summary>The button whose clicks are listened to.</summary>
    public Button? Button => m_Button;

    /// <summary>Publishes the click event.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnClick);

    // A missing button fails here, when the component is enabled.
    protected override void OnEnable() => m_Button!.OnClick.AddListener(m_ClickListener ??= OnClicked);

    protected override void OnDisable()
    {
        if (m_ClickListener is not null) m_Button?.OnClick.RemoveListener(m_ClickListener);
    }

    /// <summary>Called on every click of the button.</summary>
    protected abstract void OnClicked();
}
