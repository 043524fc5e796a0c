/*
 * Moves the transform by the change between successive scroll events, not to an absolute place, so
 * its own starting position is kept.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.UI.ScrollManaging;

/// <summary>Moves a transform along with a scroll view's motion, scaled per axis (parallax).</summary>
public class ScrollRectTransformMover : Behaviour
{
    public ScrollView? m_ScrollRect;
    public Transform? m_Movable;
    public Vector2 m_MoveRatio = Vector2.One;
    private Vector2 m_ScrollPosition;
    private bool m_IsScrollPositionValid;
    private Action<Vector2>? m_ScrollListener;

    protected override void OnEnable() => m_ScrollRect!.OnValueChanged.AddListener(m_ScrollListener ??= OnScroll);

    protected override void OnDisable()
    {
        if (m_ScrollListener is not null) m_ScrollRect?.OnValueChanged.RemoveListener(m_ScrollListener);
    }

    private void OnScroll(Vector2 position)
    {
        if (m_Movable.IsAbsent()) return;
        // The first event only records a position, having none to subtract. After that, going from
        // 0.5 to 0.6 with ratio 100 moves the transform 10 units.
        if (m_IsScrollPositionValid)
        {
            var delta = (position - m_ScrollPosition) * m_MoveRatio;
            m_Movable!.Position += new Vector3(delta.X, delta.Y, 0f);
        }
        m_ScrollPosition = position;
        // Stays set while disabled, so the first event after enabling again covers the whole
        // change since the last one handled.
        m_IsScrollPositionValid = true;
    }
}
