namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable bool holder.</summary>
[Serializable]
public class DistinguishableBool : RuntimeDistinguishable<bool>
{
}
