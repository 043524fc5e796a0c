using Orvo.Engine;

/// <summary>The 3D release button: sinks and comes back up when pressed, and calls its wired callbacks at once.</summary>
public class RedButtonController : Behaviour
{
    public float m_TweenDistanceY = -5f;
    public float m_Duration = 0.3f;
    public CallList m_OnClick = new();
    [NotStored] public float m_InitY;

    protected override void OnFirstFrame() => m_InitY = Transform.LocalPosition.Y;

    protected override void OnPress()
    {
        var button = Transform;
        button.TweenLocalPositionY(m_TweenDistanceY, m_Duration).OnComplete(() =>
        {
            if (button.IsPresent()) button.TweenLocalPositionY(m_InitY, m_Duration);
        });
        m_OnClick.Invoke();
    }
}
