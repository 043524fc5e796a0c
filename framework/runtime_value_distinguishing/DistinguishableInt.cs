namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable int holder.</summary>
[Serializable]
public class DistinguishableInt : RuntimeDistinguishable<int>
{
}
