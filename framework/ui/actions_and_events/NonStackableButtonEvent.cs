namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Ignores clicks while something of its own is still playing, so taps do not stack up.</summary>
public abstract class NonStackableButtonEvent : BaseButtonEvent
{
    /// <summary>True while clicks are to be ignored.</summary>
    public abstract bool IsPlayaing { get; }

    protected override void OnClicked()
    {
        if (!IsPlayaing) OnClick.Invoke();
    }
}
