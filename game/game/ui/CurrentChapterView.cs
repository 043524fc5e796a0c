using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace ORVO.Velmora.Game.UI;

/// <summary>Opens the level map's scroll view at the chapter of the current level, one section per chapter side by side.</summary>
public class CurrentChapterView : Behaviour
{
    public LevelList? m_LevelList;
    public ScrollView? m_ScrollView;

    /// <summary>Sections of the scroll view, the level list's chapters first.</summary>
    public int m_SectionCount = 1;

    // At creation, before the section detector placed after it makes its first report, so tab and banner start there too.
    protected override void OnCreate()
    {
        if (m_LevelList.IsAbsent() || m_ScrollView.IsAbsent() || m_SectionCount < 2 || m_LevelList!.LevelCount == 0) return;
        var chapter = Math.Clamp(m_LevelList.CurrentChapterIndex, 0, m_SectionCount - 1);
        m_ScrollView!.HorizontalNormalizedPosition = chapter / (float)(m_SectionCount - 1);
    }
}
