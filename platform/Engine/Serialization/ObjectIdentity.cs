namespace Orvo.Engine.Serialization;

/// <summary>
/// Compares engine objects by identity, hashing their instance id: the runtime's identity hash must be
/// made on first use for every object a scene load creates, which a load would otherwise pay for each copy.
/// </summary>
internal sealed class ObjectIdentity : IEqualityComparer<EngineObject>
{
    public static readonly ObjectIdentity Instance = new();

    public bool Equals(EngineObject? x, EngineObject? y) => ReferenceEquals(x, y);

    public int GetHashCode(EngineObject obj) => obj.InstanceId;
}
