namespace Orvo.Engine;

/// <summary>A shared data object that outlives scenes: enabled when first loaded, disabled when unloaded and at shutdown.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Path under the resources folder without extension, or null for assets made in memory.</summary>
    public string? ResourcePath { get; internal set; }

    /// <summary>True between the enable and the disable hook.</summary>
    public bool IsEnabled { get; internal set; }

    /// <summary>True for assets written inside a scene, template or asset file rather than in a file of their own.</summary>
    internal bool IsEmbedded { get; set; }

    /// <summary>True when loaded through the resources folder by code (never dropped as unused).</summary>
    public bool LoadedByCode { get; internal set; }

    /// <summary>Called when the asset is loaded or made.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called when the asset is dropped, destroyed or the host shuts down.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Makes an asset in memory and enables it.</summary>
    public static T Create<T>() where T : Asset, new() => EngineHost.Current.Assets.Create<T>();

    /// <summary>Makes an asset of a type known at run time and enables it.</summary>
    public static Asset Create(Type type) => EngineHost.Current.Assets.Create(type);
}
