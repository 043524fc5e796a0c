using Orvo.Engine;

namespace Orvo.Framework.LevelManaging;

public partial class LevelList
{
    /// <summary>The scene name at a raw index; throws outside the list.</summary>
    public string GetLevelByRawIndex(int rawLevelIndex)
    {
        if (rawLevelIndex < 0 || rawLevelIndex >= RawLevelCount)
            throw new LevelListException($"Level raw index {rawLevelIndex} does not exist in level data. Cannot return level name");
        return levelNames[rawLevelIndex];
    }

    /// <summary>The scene name at a raw position counted from 1.</summary>
    public string GetLevelByRawNumber(int rawLevelNumber) => GetLevelByRawIndex(rawLevelNumber - 1);

    /// <summary>The scene name of a main level.</summary>
    public string GetLevelByIndex(int levelIndex) => GetLevelByRawIndex(LevelIndexToRawIndex(levelIndex, false));

    /// <summary>The scene name of a main level counted from 1.</summary>
    public string GetLevelByNumber(int levelNumber) => GetLevelByIndex(levelNumber - 1);

    private int LevelIndexToRawIndex(int levelIndex, bool isIgnoredLevel)
    {
        var counted = -1;
        for (var raw = 0; raw < RawLevelCount; raw++)
        {
            if (IsIgnoredLevel(levelNames[raw]) != isIgnoredLevel) continue;
            if (++counted == levelIndex) return raw;
        }
        throw new LevelListException($"Level index {levelIndex} does not exist in level data. Cannot return raw level index.");
    }

    private int RawIndexToLevelIndex(int rawLevelIndex, bool isIgnoredLevel)
    {
        if (rawLevelIndex < 0) return -1;
        var count = 0;
        for (var raw = 0; raw <= rawLevelIndex && raw < RawLevelCount; raw++)
            if (IsIgnoredLevel(levelNames[raw]) == isIgnoredLevel) count++;
        return count - 1;
    }

    /// <summary>The first raw index of the scene, or -1.</summary>
    public int FindRawLevelIndex(Scene scene) => FindRawIndex(scene.Name);

    /// <summary>The first raw position of the scene counted from 1, or 0.</summary>
    public int FindRawLevelNumber(Scene scene) => FindRawLevelIndex(scene) + 1;

    /// <summary>The scene's level index within its kind: its occurrence at or before the current position wins, else the first one after it; -1 when not listed.</summary>
    public int FindLevelIndex(Scene scene)
    {
        var name = scene.Name;
        var kind = IsIgnoredLevel(name);
        var current = CurrentRawLevelIndex;
        var position = -1;
        var found = -1;
        for (var raw = 0; raw < RawLevelCount; raw++)
        {
            if (IsIgnoredLevel(levelNames[raw]) != kind) continue;
            position++;
            if (!m_NameLevelSelector(raw, name)) continue;
            if (raw <= current) found = position;
            else return found >= 0 ? found : position;
        }
        return found;
    }

    /// <summary>The scene's level position within its kind counted from 1, or 0 when not listed.</summary>
    public int FindLevelNumber(Scene scene) => FindLevelIndex(scene) + 1;

    private int FindRawIndex(string name)
    {
        for (var raw = 0; raw < RawLevelCount; raw++)
            if (m_NameLevelSelector(raw, name)) return raw;
        return -1;
    }
}
