using System.Numerics;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable Vector3 holder.</summary>
[Serializable]
public class DistinguishableVector3 : RuntimeDistinguishable<Vector3>
{
}
