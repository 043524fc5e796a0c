using Orvo.Engine;

namespace Orvo.Framework;

/// <summary>A globally unique identifier kept as its 36-character text, stored with its owner.</summary>
[Serializable]
public struct UniqueID : IEquatable<UniqueID>
{
    [Stored] public string m_ID;

    public UniqueID(string id) => m_ID = id;

    /// <summary>The identifier text.</summary>
    public readonly string ID => m_ID;

    /// <summary>A new random identifier.</summary>
    public static UniqueID NewID() => new(NewStringID());

    /// <summary>A new random version 4 identifier text (8-4-4-4-12 hexadecimal digits), different on every call and launch.</summary>
    // Not from the engine's seeded stream: that would give every launch the same ids and shift gameplay randomness.
    public static string NewStringID() => Guid.NewGuid().ToString("D");

    public readonly bool Equals(UniqueID other) => string.Equals(m_ID, other.m_ID, StringComparison.Ordinal);
    public override readonly bool Equals(object? obj) => obj is UniqueID other && Equals(other);
    public override readonly int GetHashCode() => m_ID?.GetHashCode(StringComparison.Ordinal) ?? 0;
    public override readonly string ToString() => m_ID ?? "";

    public static bool operator ==(UniqueID left, UniqueID right) => left.Equals(right);
    public static bool operator !=(UniqueID left, UniqueID right) => !left.Equals(right);
}
