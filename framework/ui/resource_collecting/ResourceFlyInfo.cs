using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>How one resource is collected: its flier template, how much one flier is worth and the meter fliers fly to.</summary>
[Serializable]
public struct ResourceFlyInfo
{
    public IntResource? m_Resource;
    public FlyingResource? m_Flier;

    /// <summary>Amount of the resource one flier stands for; must be positive.</summary>
    public int m_CollectUnit;

    public TransformAssetLink? m_Meter;
}
