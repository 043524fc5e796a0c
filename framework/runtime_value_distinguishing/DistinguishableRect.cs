using Orvo.Engine;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable Rect holder.</summary>
[Serializable]
public class DistinguishableRect : RuntimeDistinguishable<Rect>
{
}
