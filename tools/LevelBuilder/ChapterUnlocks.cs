using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>
/// The chapters' locks: one flag per chapter that needs stars, turning true at its number of stars, and one condition
/// tree over them all (the root is satisfied once every chapter is open).
/// </summary>
public static class ChapterUnlocks
{
    /// <summary>The folder under the resources folder that holds the chapter flags and their tree, and nothing else.</summary>
    public const string Folder = "SharedAssets/Chapters";
    public const string TreePath = Folder + "/ChapterUnlocks";
    public const string TotalStarsPath = "SharedAssets/Stars/TotalStars";
    private const int StarsPerLevel = 3;

    public static string FlagPath(int chapter) => $"{Folder}/Chapter{Number(chapter)}";

    /// <summary>Whether a chapter (counted from 0) has a lock: it needs stars to open.</summary>
    public static bool IsLocked(int[] chapterStars, int chapter) => chapterStars[chapter] > 0;

    public static bool AreReachable(int[] chapterStars, int[] chapterLengths)
    {
        if (chapterStars.Length != chapterLengths.Length || chapterStars[0] != 0) return false;
        var levelsBefore = 0;
        for (var chapter = 0; chapter < chapterStars.Length; chapter++)
        {
            if (chapter > 0 && chapterStars[chapter] < chapterStars[chapter - 1]) return false;
            if (chapterStars[chapter] > StarsPerLevel * levelsBefore) return false;
            levelsBefore += chapterLengths[chapter];
        }
        return true;
    }

    /// <summary>Every asset by its path under the resources folder: the locked chapters' flags, then the tree.</summary>
    public static IEnumerable<(string Path, JsonObject Asset)> Assets(int[] chapterStars)
    {
        var locked = Enumerable.Range(0, chapterStars.Length).Where(c => IsLocked(chapterStars, c)).ToList();
        foreach (var chapter in locked) yield return (FlagPath(chapter), Flag(chapter, chapterStars[chapter]));
        var nodes = new JsonArray { new JsonObject
        {
            ["m_Data"] = new JsonObject { ["m_IfAny"] = false },
            ["m_Children"] = Json.Ints(Enumerable.Range(1, locked.Count)),
        } };
        foreach (var chapter in locked)
            nodes.Add(new JsonObject { ["m_Data"] = new JsonObject { ["m_Condition"] = Json.Asset(FlagPath(chapter)), ["m_IfAny"] = false } });
        yield return (TreePath, new JsonObject
        {
            ["type"] = "NestedCondition",
            ["name"] = "ChapterUnlocks",
            ["fields"] = new JsonObject { ["m_ConditionTree"] = new JsonObject { ["m_Nodes"] = nodes } },
        });
    }

    private static JsonObject Flag(int chapter, int stars) => new()
    {
        ["type"] = "StarUnlock",
        ["name"] = $"Chapter {Number(chapter)} Unlocked",
        ["fields"] = new JsonObject
        {
            ["m_Key"] = new JsonObject { ["m_ID"] = $"velmora.chapterUnlocked.{Number(chapter)}" },
            ["m_TotalStars"] = Json.Asset(TotalStarsPath),
            ["m_RequiredStars"] = stars,
            ["m_UnlockedMessage"] = $"Chapter {Number(chapter)} unlocked!",
            ["m_Chapter"] = chapter + 1,
            ["m_LockedMessage"] = $"Chapter {Number(chapter)} needs {{0}}",
        },
    };

    private static string Number(int chapter) => (chapter + 1).ToString(CultureInfo.InvariantCulture);
}
