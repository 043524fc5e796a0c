using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A repeater that registers with its rect area before its first frame and while enabled, and leaves it when disabled.</summary>
public abstract class BaseRepeater2D : Behaviour, IRepeater2D
{
    [Stored] public EngineObject? m_RectArea;
    private bool m_IsAddedToRect;

    public abstract float CurrentPositionZ { get; }
    public abstract float PreviousPositionZ { get; }
    public abstract void Initialize(Rect currentRect);
    public abstract void UpdateTransform(Rect previousRect, Rect currentRect, float distanceScaleChange);

    // The area link (a rect area or its asset); anything else is a configuration error, raised as an invalid cast.
    private IRectArea2D? LinkedArea => m_RectArea is null ? null : ((IObjectLink<IRectArea2D>)m_RectArea).LinkedObject;

    protected override void OnFirstFrame() => Register();

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        m_IsAddedToRect = false;
        var area = LinkedArea;
        if (!area.IsAbsentObject()) area!.RemoveRepeater(this);
    }

    private void Register()
    {
        if (m_IsAddedToRect) return;
        var area = LinkedArea;
        if (area.IsAbsentObject()) return;
        m_IsAddedToRect = true;
        area!.AddRepeater(this);
    }
}
