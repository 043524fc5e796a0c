using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>Something kept in place under a moving 2D area.</summary>
public interface IRepeater2D
{
    /// <summary>The repeater's depth now.</summary>
    float CurrentPositionZ { get; }

    /// <summary>The repeater's depth at the previous update.</summary>
    float PreviousPositionZ { get; }

    /// <summary>Lays the repeater out for the area's rectangle.</summary>
    void Initialize(Rect currentRect);

    /// <summary>Follows the area from its previous to its current rectangle; a scale change other than 1 means the depth changed.</summary>
    void UpdateTransform(Rect previousRect, Rect currentRect, float distanceScaleChange);
}
