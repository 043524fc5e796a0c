using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Game.UI;

/// <summary>An upgrade in the workshop: each press buys the next level at the cost its table gives, up to the last.</summary>
public class UpgradeRow : WorkshopRow
{
    public UpgradableResource? m_Upgrade;
    public string m_Name = "";

    /// <summary>Told after a level is bought, e.g. "Steady hook upgraded".</summary>
    public string m_UpgradedMessage = "";

    /// <summary>Told when the last level is reached already.</summary>
    public string m_MaxedMessage = "";

    public override void Press()
    {
        if (m_Upgrade.IsAbsent()) return;
        if (m_Upgrade!.Level >= m_Upgrade.MaxLevel) ToastDisplay.Show(m_MaxedMessage);
        else Purchase(m_Upgrade.UpgradeCost, Upgrade, m_UpgradedMessage);
    }

    public override int? Price => m_Upgrade.IsPresent() && m_Upgrade!.Level < m_Upgrade.MaxLevel ? m_Upgrade.UpgradeCost : null;

    private void Upgrade()
    {
        m_Upgrade!.Upgrade();
        m_Upgrade.Save();
    }

    protected override (string Title, string Status) Describe()
    {
        if (m_Upgrade.IsAbsent()) return (m_Name, "");
        var level = m_Upgrade!.Level;
        var title = m_Name + " · level " + level.ToString(CultureInfo.InvariantCulture);
        return level >= m_Upgrade.MaxLevel ? (title, "Best") : (title, "Up · " + m_Upgrade.UpgradeCost.ToString(CultureInfo.InvariantCulture) + " ★");
    }
}
