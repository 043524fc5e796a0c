namespace Orvo.Framework.ComponentAssetLinking;

/// <summary>Something that leads to one linked engine object.</summary>
public interface IObjectLink<out T>
{
    /// <summary>The linked object, or none.</summary>
    T? LinkedObject { get; }
}
