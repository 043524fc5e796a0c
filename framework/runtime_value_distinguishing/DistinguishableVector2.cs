using System.Numerics;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable Vector2 holder.</summary>
[Serializable]
public class DistinguishableVector2 : RuntimeDistinguishable<Vector2>
{
}
