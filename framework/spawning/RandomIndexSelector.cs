using Orvo.Engine;

namespace Orvo.Framework.Spawning;

/// <summary>Chooses a uniformly random index.</summary>
public class RandomIndexSelector : Asset, IIndexSelector
{
    /// <summary>A uniform index in [0, listCount).</summary>
    public int GetIndex(int listCount) => EngineHost.Current.Random.Range(0, listCount);
}
