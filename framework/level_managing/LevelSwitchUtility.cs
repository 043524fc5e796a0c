namespace Orvo.Framework.LevelManaging;

/// <summary>The moves a game makes between levels: each first takes the running scene as the current position.</summary>
public static class LevelSwitchUtility
{
    /// <summary>Saves only when the position followed the running scene.</summary>
    public static void SyncAndSave(LevelList levels)
    {
        if (levels.SyncActiveScene()) levels.Save();
    }

    /// <summary>Steps to the next entry and saves, without loading.</summary>
    public static void IncreaseNextAndSave(LevelList levels)
    {
        levels.SyncActiveScene();
        levels.ChangeCurrentRawLevel(1);
        levels.Save();
    }

    /// <summary>Saves and loads the current level (a restart when called from inside it).</summary>
    public static void SwitchCurrentLevel(LevelList levels)
    {
        levels.SyncActiveScene();
        levels.Save();
        levels.LoadCurrentLevel();
    }

    /// <summary>Steps to the next entry, saves and loads it.</summary>
    public static void SwitchNextLevel(LevelList levels)
    {
        levels.SyncActiveScene();
        levels.ChangeCurrentRawLevel(1);
        levels.Save();
        levels.LoadCurrentLevel();
    }
}
