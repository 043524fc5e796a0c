using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>
/// Writes the level select scene: the hand-made screen template plus, per chapter of the table, a tab, a banner page
/// and a scroll section of level buttons, kept in step the framework's way (a tab scrolls to its section, scrolling
/// to a section switches its banner page in, and the page switch selects its tab).
/// </summary>
public static class LevelSelectWriter
{
    public const string Scene = "LevelSelect";
    public const string SceneReferencePath = "Resources/SharedAssets/Scenes/LevelSelect.json";

    /// <summary>Width of one chapter's section in the scroll view, in canvas units (the view's own width).</summary>
    public const float SectionWidth = 1000f;
    private const float SectionHeight = 1260f;
    private const int Columns = 3;
    private const string Levels = "screen/Canvas/Pages/Levels";
    private const string Content = Levels + "/Scroll/Content";

    /// <summary>The last chapter's tab, banner and section: the player's own pictures, filled when the game runs.</summary>
    public const string MyPictures = "My pictures";

    public static JsonObject Write(IReadOnlyList<LevelRow> levels, int[] chapterLengths, string[]? chapterThemes, int[] chapterStars, IEnumerable<JsonObject> workshopRows)
    {
        var chapters = chapterLengths.Length + 1;
        var objects = new JsonArray { Screen(chapters) };
        objects.Add(Ui.Node("chapterPages", "Chapter Pages", "screen",
            Ui.Component("PageManager", new JsonObject { ["m_PagesParent"] = Json.Ref(Levels + "/Chapter"), ["m_BecomesActive"] = false })));
        var wires = new List<JsonObject>();
        var first = 0;
        for (var chapter = 0; chapter < chapterLengths.Length; chapter++)
        {
            var locked = ChapterUnlocks.IsLocked(chapterStars, chapter);
            foreach (var node in ChapterWriter.Chapter(chapter, chapters, first, chapterLengths[chapter], theme: chapterThemes?[chapter], locked: locked)) objects.Add(node);
            wires.AddRange(ChapterWriter.Wires(chapter));
            for (var i = 0; i < chapterLengths[chapter]; i++)
            {
                objects.Add(LevelButton(levels[first + i], first + i, i, chapterLengths[chapter], chapter));
                wires.AddRange(LevelWires(first + i));
            }
            if (locked) foreach (var node in ChapterLockWriter.Cover(chapter)) objects.Add(node);
            first += chapterLengths[chapter];
        }
        var mine = chapterLengths.Length;
        foreach (var node in ChapterWriter.Chapter(mine, chapters, first, 0, MyPictures)) objects.Add(node);
        wires.AddRange(ChapterWriter.Wires(mine));
        objects.Add(new JsonObject { ["template"] = "Templates/MyPictures", ["id"] = "myPictures", ["name"] = "My Pictures", ["parent"] = $"section{mine}" });
        foreach (var row in workshopRows) objects.Add(row);
        objects.Add(Ui.Node("tabRow", "Tab Row", "screen", Ui.Component("TabButtonManager", new JsonObject
        {
            ["m_Tabs"] = new JsonArray(Enumerable.Range(0, chapters).Select(c => (JsonNode?)Json.Ref($"tab{c}#TabButton")).ToArray()),
        })));
        objects.Add(Ui.Node("wiring", "Wiring", "screen", Ui.Registeror(wires)));
        objects.Add(Ui.Node("currentChapter", "Current Chapter", "screen", Ui.Component("CurrentChapterView", new JsonObject
        {
            ["m_LevelList"] = Json.Asset("SharedAssets/LevelList"),
            ["m_ScrollView"] = Json.Ref(Levels + "/Scroll#ScrollView"),
            ["m_SectionCount"] = chapters,
        })));
        objects.Add(Ui.Node("unlocks", "Chapter Unlocks", "screen", Ui.Component("ChapterUnlocker", new JsonObject
        {
            ["m_Unlocks"] = Json.Asset(ChapterUnlocks.TreePath),
        })));
        // Last, so the tabs, their manager, the wirings and the opening chapter are in place when its first report switches that chapter in.
        objects.Add(Ui.Node("sections", "Sections", "screen", Ui.Component("ScrollSectionDetector", new JsonObject
        {
            ["m_ScrollRect"] = Json.Ref(Levels + "/Scroll#ScrollView"),
            ["m_ChooseHandlers"] = new JsonArray(Enumerable.Range(0, chapters).Select(c => (JsonNode?)Json.Ref($"section{c}#ScrollSectionPageSwitcher")).ToArray()),
            ["m_DetectDirection"] = "Horizontal",
        })));
        return new JsonObject { ["objects"] = objects };
    }

    public static JsonObject SceneReference(int buildIndex) => Json.SceneReference(Scene, buildIndex);

    private static JsonObject Screen(int chapters) => new()
    {
        ["template"] = "Templates/LevelSelectScreen",
        ["id"] = "screen",
        ["name"] = "Level Select",
        ["overrides"] = new JsonObject
        {
            ["Canvas/Pages/Levels/Scroll/Content#RectTransform"] = new JsonObject { ["SizeDelta"] = Json.Vector(chapters * SectionWidth, SectionHeight) },
        },
    };

    private static JsonObject LevelButton(LevelRow level, int levelIndex, int inChapter, int chapterLength, int chapter)
    {
        var rows = (chapterLength + Columns - 1) / Columns;
        var pitch = MathF.Min(400f, (SectionHeight - 60f) / rows);
        var (row, column) = (inChapter / Columns, inChapter % Columns);
        var inRow = Math.Min(Columns, chapterLength - row * Columns);
        var x = (column - (inRow - 1) / 2f) * 320f;
        var y = ((rows - 1) / 2f - row) * pitch;
        return new JsonObject
        {
            ["template"] = "Templates/LevelButton",
            ["id"] = $"level{levelIndex + 1}",
            ["name"] = $"Level {levelIndex + 1}",
            ["parent"] = $"section{chapter}",
            ["overrides"] = new JsonObject
            {
                [".#RectTransform"] = new JsonObject { ["AnchoredPosition"] = Json.Vector(x, y) },
                ["choose"] = new JsonObject { ["m_LevelIndex"] = levelIndex },
                ["Number#Label"] = new JsonObject { ["Text"] = (levelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) },
                ["Picture#Image"] = new JsonObject { ["Sprite"] = Json.Sprite(SceneWriter.TexturePath(level.Picture, "preview")) },
                ["best"] = new JsonObject { ["m_Resource"] = Json.Asset(BestStars.AssetPath(level.Scene)) },
                ["watchRound"] = new JsonObject { ["m_Level"] = level.Scene },
            },
        };
    }

    // A press has chosen its level already (inside the button); it then covers the screen, and the cover's end enters the level.
    private static IEnumerable<JsonObject> LevelWires(int levelIndex)
    {
        yield return Ui.Wire($"level{levelIndex + 1}#NormalButtonEvent", Published.ButtonClick, "screen/Canvas/Screen Fader/Fade Out#CanvasGroupFader", Published.FaderPlay);
    }
}
