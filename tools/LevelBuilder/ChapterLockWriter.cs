using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>A locked chapter's cover on the level select: over its section, it holds back presses and tells the stars still missing.</summary>
internal static class ChapterLockWriter
{
    /// <summary>The component on the section that shows the cover while the chapter is locked.</summary>
    public static JsonObject Lock(int chapter) => Ui.Component("ChapterLock", new JsonObject
    {
        ["m_Unlocked"] = Json.Ref($"lock{chapter}#IsNestedConditionSatisfied"),
        ["m_Unlock"] = Json.Asset(ChapterUnlocks.FlagPath(chapter)),
        ["m_Cover"] = Json.Ref($"lock{chapter}"),
        ["m_MissingText"] = Json.Ref($"lock{chapter}Missing#Label"),
    });

    // The cover blocks the pointer, so the level buttons under it are neither pressed nor reached by the focus.
    public static IEnumerable<JsonObject> Cover(int chapter)
    {
        yield return Ui.Node($"lock{chapter}", "Lock", $"section{chapter}",
            Ui.Stretch(),
            Ui.Component("Image", new JsonObject { ["Sprite"] = Json.Asset("Sprites/panel_rounded"), ["Color"] = "#1E3050D8" }),
            Ui.Component("IsNestedConditionSatisfied", new JsonObject
            {
                ["m_ConditionTree"] = Json.Asset(ChapterUnlocks.TreePath),
                ["m_ConditionNode"] = Json.Asset(ChapterUnlocks.FlagPath(chapter)),
            }));
        yield return Ui.Node($"lock{chapter}Icon", "Padlock", $"lock{chapter}",
            Ui.Rect(0.5f, 0.5f, 0f, 140f, 260f, 260f),
            Ui.Component("Image", new JsonObject { ["Sprite"] = Json.Asset("Sprites/lock"), ["Color"] = "#FFFFFF", ["RaycastTarget"] = false }));
        yield return Ui.Node($"lock{chapter}Missing", "Missing Stars", $"lock{chapter}",
            Ui.Rect(0.5f, 0.5f, 0f, -110f, 900f, 120f),
            Ui.Label("", 70, "#FFFFFF"));
    }
}
