namespace Orvo.Framework.Spawning;

/// <summary>What to spawn and where: fixed indices, or selectors that decide.</summary>
[Serializable]
public struct SpawnInfo
{
    /// <summary>Index of the template to spawn when no selector decides.</summary>
    public int m_Spawnable;
    public IIndexSelector? m_SpawnableSelector;
    public bool m_UseSpawnableSelector;

    /// <summary>Index of the spawn point when no selector decides.</summary>
    public int m_Position;
    public IPositionSelector? m_PositionSelector;
    public bool m_UsePositionSelector;
}
