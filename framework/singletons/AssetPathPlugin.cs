namespace Orvo.Framework.Singletons;

/// <summary>Names where a singleton asset lives inside the resources folder.</summary>
public abstract class AssetPathPlugin
{
    /// <summary>The asset's path inside the resources folder, without extension.</summary>
    public abstract string Path { get; }
}
