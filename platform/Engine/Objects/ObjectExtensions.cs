namespace Orvo.Engine;

/// <summary>The absence test and other helpers on engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the reference is empty or names a destroyed engine object.</summary>
    public static bool IsAbsent(this EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>True when the reference names a live engine object.</summary>
    public static bool IsPresent(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>True when the object is absent, also when only known through an interface.</summary>
    public static bool IsAbsentObject(this object? obj) => obj is null || obj is EngineObject { IsDestroyed: true };
}
