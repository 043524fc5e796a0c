using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.UI.ResourceCollecting;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// Flies the stars a win added to the total from the win panel's stars into its star counter. The counter shows a
/// resource of its own that holds the total from before the win and is counted up as each star arrives (its action,
/// wired from the collecting events), so the stored total itself is saved at the win, whole.
/// </summary>
public class StarFlight : EventableBehaviour
{
    public ResourceCollector? m_Collector;
    /// <summary>The stars earned: the resource collected.</summary>
    public IntResource? m_Total;
    /// <summary>What the counter shows; never stored.</summary>
    public IntResource? m_Counted;
    /// <summary>The panel's stars, first to last: each new star flies from its own.</summary>
    public RectTransform[] m_Stars = [];

    /// <summary>Publishes <see cref="Count"/>.</summary>
    public override void AddActions(ActionList list) => list.Add<int>(Count);

    /// <summary>Shows a total on the counter until stars arrive.</summary>
    public void Hold(int shown) => m_Counted?.SetValue(shown);

    /// <summary>Flies <paramref name="count"/> stars from the panel's stars, starting with the one at <paramref name="firstStar"/>.</summary>
    public void Fly(int firstStar, int count)
    {
        if (m_Collector.IsAbsent() || m_Total.IsAbsent() || m_Collector!.FlyinResourcesParent is not { } container) return;
        var shown = m_Counted?.GetValue() ?? 0;
        for (var i = 0; i < count && firstStar + i < m_Stars.Length; i++)
            m_Collector.CollectFromViewport(m_Total!, shown + i, 1, ViewportPoint(container, m_Stars[firstStar + i].Position));
    }

    /// <summary>Counts arrived stars onto the counter.</summary>
    public void Count(int amount)
    {
        if (m_Counted.IsPresent()) m_Counted!.SetValue(m_Counted.GetValue() + amount);
    }

    // The container is stretched over a screen canvas and never turned, so the point maps back by its rectangle alone.
    private static Vector3 ViewportPoint(RectTransform container, Vector3 world)
    {
        var size = container.Rect.Size;
        var scale = container.LossyScale;
        var pivot = container.Pivot;
        var offset = world - container.Position;
        return new Vector3(offset.X / (size.X * scale.X) + pivot.X, offset.Y / (size.Y * scale.Y) + pivot.Y, 0f);
    }
}
