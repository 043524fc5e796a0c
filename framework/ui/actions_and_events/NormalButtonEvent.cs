namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Raises its click event on every click.</summary>
public class NormalButtonEvent : BaseButtonEvent
{
    protected override void OnClicked() => OnClick.Invoke();
}
