using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A rect area that registers itself with its link asset and updates its repeaters in registration order.</summary>
public abstract class BaseRectArea2D : ComponentLink<BaseRectArea2D>, IRectArea2D
{
    [Stored] public RectArea2DAssetLink? m_AssetLink;
    protected List<IRepeater2D>? m_Repeaters;
    private bool _isInitialized;

    public override BaseRectArea2D? LinkedObject => this;

    protected override AssetLink<BaseRectArea2D>? LinkedAsset => m_AssetLink;

    /// <summary>Appends a repeater; one arriving after the area initialised is laid out at once, so it has a row to update.</summary>
    public virtual void AddRepeater(IRepeater2D repeater)
    {
        (m_Repeaters ??= new List<IRepeater2D>()).Add(repeater);
        if (_isInitialized) repeater.Initialize(GetRect(repeater));
    }

    public virtual void RemoveRepeater(IRepeater2D repeater) => m_Repeaters?.Remove(repeater);

    public virtual void Initialize()
    {
        _isInitialized = true;
        if (m_Repeaters is null) return;
        for (var i = 0; i < m_Repeaters.Count; i++) m_Repeaters[i].Initialize(GetRect(m_Repeaters[i]));
    }

    public abstract Rect GetRect(IRepeater2D repeater);

    /// <summary>The rectangles a repeater moves between this update, and how much its distance to the area scaled.</summary>
    public abstract void GetUpdateRects(IRepeater2D repeater, out Rect previousRect, out Rect currentRect, out float distanceScaleChange);

    /// <summary>Moves every registered repeater from the previous to the current rectangle.</summary>
    public void UpdateRepeaters()
    {
        if (m_Repeaters is null) return;
        for (var i = 0; i < m_Repeaters.Count; i++)
        {
            var repeater = m_Repeaters[i];
            GetUpdateRects(repeater, out var previousRect, out var currentRect, out var distanceScaleChange);
            repeater.UpdateTransform(previousRect, currentRect, distanceScaleChange);
        }
    }
}
