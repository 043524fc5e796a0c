namespace Orvo.Framework.ResourceCore;

/// <summary>Something that is initialised once when it becomes available.</summary>
public interface IResource
{
    /// <summary>Prepares the resource's value.</summary>
    void Initialize();
}
