using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace ORVO.Velmora.Game;

/// <summary>Narrows the hook's swing while it carries a piece to the workshop upgrade's value; its first level is the crane's own limit.</summary>
public class SteadyHook : Behaviour
{
    public UpgradableResource? m_Upgrade;
    public Crane? m_Crane;

    protected override void OnEnable()
    {
        if (m_Upgrade.IsPresent() && m_Crane.IsPresent()) m_Crane!.m_CarrySwingLimit = m_Upgrade!.CalculatedValue;
    }
}
