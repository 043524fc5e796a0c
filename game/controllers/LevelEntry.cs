using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace ORVO.Velmora.Controllers;

/// <summary>Moves through the level list; an entry whose scene is not in the build is reported and the next entry is tried.</summary>
internal static class LevelEntry
{
    public static void Enter(LevelList levels, Action<LevelList> move)
    {
        if (TryLoad(levels, move)) return;
        for (var tried = 1; tried < levels.RawLevelCount; tried++)
        {
            levels.ChangeCurrentRawLevel(1);
            levels.Save();
            if (TryLoad(levels, static l => l.LoadCurrentLevel())) return;
        }
        Log.Error($"No level of the level list {levels.Name} is in the build, so no level can be entered.", levels);
    }

    private static bool TryLoad(LevelList levels, Action<LevelList> load)
    {
        try
        {
            load(levels);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or LevelListException)
        {
            Log.Error($"The level list {levels.Name} cannot enter a level: {ex.Message}", levels);
            return false;
        }
    }
}
