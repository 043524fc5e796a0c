using System.Numerics;

namespace Orvo.Framework.RuntimeValueDistinguishing;

/// <summary>A distinguishable Quaternion holder.</summary>
[Serializable]
public class DistinguishableQuaternion : RuntimeDistinguishable<Quaternion>
{
}
