using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>One chapter of the level select screen: its tab, its banner page, its scroll section and the tween that scrolls there.</summary>
internal static class ChapterWriter
{
    private const string Levels = "screen/Canvas/Pages/Levels";
    private const float TabRowWidth = 1000f;
    private const float BannerSlide = 1100f;
    private const string Selected = "#F08A24";
    // The tab's picture sits left of its centre and the caption as far right.
    private const float PictureShift = 26f;
    private const string Deselected = "#FFFFFF";

    /// <summary>The sprite of a numbered chapter's picture, shown on its tab.</summary>
    public static string Picture(int chapter) => $"Sprites/chapter{chapter + 1}";

    /// <param name="title">The tab's and banner's text for a chapter that is not numbered (the player's pictures).</param>
    /// <param name="theme">What a numbered chapter is about, for its banner.</param>
    /// <param name="locked">Whether the chapter opens only at a number of stars (its section gets a lock).</param>
    public static IEnumerable<JsonObject> Chapter(int chapter, int chapters, int firstLevel, int length, string? title = null, string? theme = null, bool locked = false)
    {
        var number = (chapter + 1).ToString(CultureInfo.InvariantCulture);
        var pitch = TabRowWidth / chapters;
        yield return Ui.Node($"tab{chapter}", $"Tab {number}", $"{Levels}/Tabs",
            Ui.Rect(0f, 0.5f, pitch * (chapter + 0.5f), 0f, pitch - 16f, 110f),
            Ui.Component("Image", new JsonObject { ["Sprite"] = Json.Asset("Sprites/button_rounded"), ["Color"] = Deselected }, $"tab{chapter}Face"),
            Ui.Component("Button", id: $"tab{chapter}Button"),
            Ui.Component("NormalButtonEvent", new JsonObject { ["m_Button"] = Json.Ref($"tab{chapter}Button") }),
            Ui.Component("TabButton", new JsonObject
            {
                ["m_Button"] = Json.Ref($"tab{chapter}Button"),
                ["m_Page"] = Json.Ref($"chapter{chapter}#Page"),
                ["m_ControlActivation"] = false,
            }),
            Ui.Component("ColorSwitchSelectAction", new JsonObject
            {
                ["m_SwitchInfos"] = new JsonArray(
                    Switch($"tab{chapter}Face", Selected, Deselected),
                    Switch($"tab{chapter}Caption", "#FFFFFF", "#3E6FB0")),
            }));
        if (title is null)
            yield return Ui.Node($"tab{chapter}Picture", "Picture", $"tab{chapter}",
                Ui.Rect(0.5f, 0.5f, -PictureShift, 0f, 76f, 76f),
                Ui.Component("Image", new JsonObject { ["Sprite"] = Json.Asset(Picture(chapter)), ["PreserveAspect"] = true, ["RaycastTarget"] = false }));
        yield return Ui.Node($"tab{chapter}Text", "Caption", $"tab{chapter}",
            Ui.Stretch(title is null ? PictureShift : 0f), Ui.Label(title is not null ? (chapters <= 4 ? title : "Mine") : chapters <= 4 ? $"Chapter {number}" : number,
                chapters <= 3 ? 48 : 40, "#3E6FB0", $"tab{chapter}Caption"));
        var last = (firstLevel + length).ToString(CultureInfo.InvariantCulture);
        var levels = length == 1 ? $"level {last}" : $"levels {firstLevel + 1} to {last}";
        // Every banner waits beside the strip, out of sight; the first report of the scroll view slides chapter 1 in.
        yield return Ui.Node($"chapter{chapter}", $"Chapter {number}", $"{Levels}/Chapter",
            Ui.Stretch(BannerSlide),
            Ui.Component("Page", new JsonObject
            {
                ["m_Manager"] = Json.Ref("chapterPages#PageManager"),
                ["m_SwitchInStartPosition"] = Json.Vector(BannerSlide, 0f),
                ["m_SwitchOutEndPosition"] = Json.Vector(-BannerSlide, 0f),
                ["switchInDuration"] = 0.25f, ["switchInEase"] = "OutCubic",
                ["switchOutDuration"] = 0.25f, ["switchOutEase"] = "InCubic",
                ["m_IgnoreTimeScale"] = true,
            }),
            Ui.Label(title ?? (theme is null ? $"Chapter {number}: {levels}" : $"{theme}: {levels}"), 50, "#FFFFFF"),
            Ui.Component("Outline", new JsonObject { ["EffectColor"] = "#3E6FB0", ["EffectDistance"] = Json.Vector(3, -3) }));
        var section = new List<JsonObject>
        {
            Ui.Rect(0f, 0.5f, LevelSelectWriter.SectionWidth * (chapter + 0.5f), 0f, LevelSelectWriter.SectionWidth, 1260f),
            Ui.Component("ScrollSectionPageSwitcher", new JsonObject { ["m_Page"] = Json.Ref($"chapter{chapter}#Page") }),
        };
        if (locked) section.Add(ChapterLockWriter.Lock(chapter));
        yield return Ui.Node($"section{chapter}", $"Section {number}", $"{Levels}/Scroll/Content", [.. section]);
        // The content's left edge sits on the view's left edge (-500) when chapter 1 shows; each chapter is one view further.
        yield return Ui.Node($"scrollTo{chapter}", $"Scroll To Chapter {number}", "screen",
            Ui.Component("TweenAnimation", new JsonObject
            {
                ["Target"] = Json.Ref($"{Levels}/Scroll/Content"),
                ["Kind"] = "LocalMove",
                ["EndValue"] = Json.Vector(-LevelSelectWriter.SectionWidth * (chapter + 0.5f), 0f, 0f),
                ["Duration"] = 0.4f, ["Ease"] = "OutCubic", ["Autoplay"] = false, ["IgnoreTimeScale"] = true, ["RestartFromCurrent"] = true,
            }, $"scrollTo{chapter}Animation"),
            Ui.Component("TweenOccurrence", new JsonObject { ["m_AnimationComponent"] = Json.Ref($"scrollTo{chapter}Animation") }));
    }

    /// <summary>The tab's look follows its selection, and a press on it clicks and scrolls to its section.</summary>
    public static IEnumerable<JsonObject> Wires(int chapter)
    {
        yield return Ui.Wire($"tab{chapter}#TabButton", Published.TabSelect, $"tab{chapter}#ColorSwitchSelectAction", Published.ColourSelect);
        yield return Ui.Wire($"tab{chapter}#TabButton", Published.TabDeselect, $"tab{chapter}#ColorSwitchSelectAction", Published.ColourDeselect);
        yield return Ui.Wire($"tab{chapter}#NormalButtonEvent", Published.ButtonClick, $"scrollTo{chapter}#TweenOccurrence", Published.TweenRestart);
        yield return Ui.Wire($"tab{chapter}#NormalButtonEvent", Published.ButtonClick, "screen#AudioAction", Published.AudioPlay);
    }

    private static JsonObject Switch(string graphic, string selected, string deselected) => new()
    {
        ["m_Graphic"] = Json.Ref(graphic),
        ["m_SelectedColor"] = selected,
        ["m_DeselectedColor"] = deselected,
    };
}
