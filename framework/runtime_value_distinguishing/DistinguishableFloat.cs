namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable float holder.</summary>
[Serializable]
public class DistinguishableFloat : RuntimeDistinguishable<float>
{
}
