/*
 * Offers one look of a shelf: a press chooses it if it is bought, and otherwise hands its cost and
 * the buying step to the inherited purchase.
 */
using System.Globalization;
using Orvo.Engine;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>A look in the workshop: bought with stars, then chosen; buying it chooses it too.</summary>
public class LookRow : WorkshopRow
{
    public LookShelf? m_Shelf;
    public Look? m_Look;

    public override void Press()
    {
        if (m_Look.IsAbsent() || m_Shelf.IsAbsent()) return;
        if (m_Look!.IsBought) m_Shelf!.Choose(m_Look);
        else Purchase(m_Look.BuyCost, Buy, m_Shelf!.m_BoughtMessage);
    }

    /// <summary>
    /// Null once the look is bought, or when none is assigned.
    /// </summary>
    public override int? Price => m_Look.IsPresent() && !m_Look!.IsBought ? m_Look.BuyCost : null;

    private void Buy()
    {
        m_Look!.Buy();
        m_Look.Save();
        m_Shelf!.Choose(m_Look);
    }

    protected override (string Title, string Status) Describe()
    {
        if (m_Look.IsAbsent() || m_Shelf.IsAbsent()) return ("", "");
        // Ownership is tested first: an unbought look costing 12 reads "Buy · 12 ★" even if the
        // shelf has it chosen.
        var status = !m_Look!.IsBought ? "Buy · " + m_Look.BuyCost.ToString(CultureInfo.InvariantCulture) + " ★"
            : m_Shelf!.Chosen == m_Look ? "Chosen" : "Choose";
        return (m_Look.m_Title, status);
    }

    /// <summary>
    /// Follows the shelf's choice, so choosing another look turns this row's "Chosen" back to
    /// "Choose".
    /// </summary>
    protected override void Listen(Action<int> refresh, bool on)
    {
        var chosen = m_Shelf.IsPresent() ? m_Shelf!.m_Chosen : null;
        if (chosen.IsAbsent()) return;
        if (on) chosen!.OnChangeValue.AddListener(refresh);
        else chosen!.OnChangeValue.RemoveListener(refresh);
    }
}
