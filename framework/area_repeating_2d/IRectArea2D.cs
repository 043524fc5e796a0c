using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A 2D area that drives repeaters laid out under it.</summary>
public interface IRectArea2D
{
    /// <summary>Lays out every registered repeater for the area as it is now.</summary>
    void Initialize();

    /// <summary>The rectangle the area covers at the repeater's depth.</summary>
    Rect GetRect(IRepeater2D repeater);

    void AddRepeater(IRepeater2D repeater);

    void RemoveRepeater(IRepeater2D repeater);
}
