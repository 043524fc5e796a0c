using Orvo.Engine;

namespace Orvo.Framework.LevelManaging;

public partial class LevelList
{
    /// <summary>Moves the position to the running scene when it is a listed level other than the current one; true when it moved.</summary>
    public bool SyncActiveScene()
    {
        var active = EngineHost.Current.Scenes.ActiveScene.Name;
        if (active == CurrentLevel) return false;
        var raw = FindRawIndex(active);
        if (raw < 0) return false;
        CurrentRawLevelIndex = raw;
        return true;
    }

    /// <summary>Steps through the whole list, wrapping past either end.</summary>
    public void ChangeCurrentRawLevel(int rawIndexChange)
    {
        if (RawLevelCount == 0) { LogEmpty("the level list is empty"); return; }
        CurrentRawLevelIndex = OrvoMath.AddCyclic(CurrentRawLevelIndex, rawIndexChange, RawLevelCount);
    }

    /// <summary>Steps through the main levels only, wrapping past either end.</summary>
    public void ChangeCurrentLevel(int indexChange)
    {
        var levelCount = LevelCount;
        if (levelCount == 0) { LogEmpty("the level list has no main levels"); return; }
        var next = OrvoMath.AddCyclic(CurrentLevelIndex, indexChange, levelCount);
        CurrentRawLevelIndex = LevelIndexToRawIndex(next, false);
    }

    /// <summary>Steps to the next entry of the whole list, wrapping past the end; does not load.</summary>
    public void IncreaseToNextLevel() => ChangeCurrentRawLevel(1);

    /// <summary>Asks the scene manager to load the current level in place of every loaded scene; does not save.</summary>
    public void LoadCurrentLevel() => EngineHost.Current.Scenes.LoadScene(CurrentLevel, LoadSceneMode.Single);

    /// <summary>Steps to the next entry and loads it; does not save.</summary>
    public void LoadNextLevel()
    {
        ChangeCurrentRawLevel(1);
        LoadCurrentLevel();
    }

    private void LogEmpty(string reason) => Log.Error($"{this} cannot change the current level: {reason}.", this);
}
