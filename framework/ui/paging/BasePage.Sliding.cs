using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.UI.Paging;

// The slides, driven only by the page manager (it alone holds the key).
public abstract partial class BasePage
{
    /// <summary>Brings the page to the parent's centre, at once or by a slide; ignored without the manager's key.</summary>
    public void SwitchInByManager(PageManager.Key key, Transform? parent, bool isInstant = false)
    {
        if (!PageManager.IsValidKey(key)) return;
        if (isInstant)
        {
            Transform.LocalPosition = Vector3.Zero;
            m_OnSwitchInStart.Invoke();
            m_OnSwitchInEnd.Invoke();
            return;
        }
        var start = m_CurrentAsSwitchInStart ? CurrentPointIn(parent) : m_SwitchInStartPosition;
        Transform.LocalPosition = new Vector3(start.X, start.Y, 0f);
        var slide = Slide(Vector3.Zero, switchInDuration, switchInEase, m_OnSwitchInEnd.Invoke);
        m_OnSwitchInStart.Invoke();
        slide.Play();
    }

    /// <summary>Slides the page from the centre to its switch-out end; ignored without the manager's key.</summary>
    public void SwitchOutByManager(PageManager.Key key)
    {
        if (!PageManager.IsValidKey(key)) return;
        Transform.LocalPosition = Vector3.Zero;
        var slide = Slide(new Vector3(m_SwitchOutEndPosition.X, m_SwitchOutEndPosition.Y, 0f), switchOutDuration, switchOutEase, m_OnSwitchOutEnd.Invoke);
        m_OnSwitchOutStart.Invoke();
        slide.Play();
    }

    private Tween Slide(Vector3 end, float duration, Ease ease, Action onComplete) =>
        Transform.TweenLocalPosition(end, duration).SetEase(ease).SetAutoKill(true).SetUpdate(m_IgnoreTimeScale).OnComplete(onComplete);

    private Vector2 CurrentPointIn(Transform? parent)
    {
        var point = parent is null ? Transform.Position : parent.InverseTransformPoint(Transform.Position);
        return new Vector2(point.X, point.Y);
    }
}
