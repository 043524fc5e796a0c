using Orvo.Engine;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable Color holder.</summary>
[Serializable]
public class DistinguishableColor : RuntimeDistinguishable<Color>
{
}
