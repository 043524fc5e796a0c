using System.Globalization;
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Game.UI;

namespace ORVO.Velmora.Controllers;

public partial class LevelController
{
    /// <summary>
    /// Goes on to the next level; after the last one, to the finale, with the first level stored as the next. A next
    /// level in a chapter still locked is not entered: the level select opens and a toast tells the stars missing.
    /// </summary>
    public void LoadNextLevel()
    {
        EngineHost.Current.Time.TimeScale = 1f;
        if (m_LevelList.IsAbsent()) return;
        var finale = m_Finale;
        LevelEntry.Enter(m_LevelList!, levels =>
        {
            if (levels.CurrentLevelIndex + 1 < levels.LevelCount)
            {
                if (LockedChapterOf(levels, levels.CurrentLevelIndex + 1) is { } locked) HoldBefore(levels, locked);
                else LevelSwitchUtility.SwitchNextLevel(levels);
                return;
            }
            levels.CurrentLevelIndex = 0;
            levels.Save();
            if (finale.IsPresent()) finale!.LoadScene();
            else levels.LoadCurrentLevel();
        });
    }

    /// <summary>The lock of the level's chapter when that chapter is not open yet.</summary>
    private StarUnlock? LockedChapterOf(LevelList levels, int levelIndex)
    {
        if (m_ChapterUnlocks.IsAbsent()) return null;
        var chapter = levels.GetChapterNumber(levelIndex);
        var tree = m_ChapterUnlocks!.m_ConditionTree;
        for (var i = 0; i < tree.Count; i++)
            if (tree.GetItem(i).m_Condition is StarUnlock unlock && unlock.m_Chapter == chapter)
                return m_ChapterUnlocks.IsSatisfied(unlock) ? null : unlock;
        return null;
    }

    // The stored position stays on the level just won, so the next start does not enter the locked chapter either.
    private void HoldBefore(LevelList levels, StarUnlock locked)
    {
        LevelSwitchUtility.SyncAndSave(levels);
        if (locked.m_LockedMessage.Length > 0) ToastDisplay.Show(string.Format(CultureInfo.InvariantCulture, locked.m_LockedMessage, locked.MissingStarsText));
        if (m_LevelSelect.IsPresent()) m_LevelSelect!.LoadScene();
    }

    /// <summary>Plays the level again from its intro, and reports the restart under the level's build index.</summary>
    public void RestartLevel()
    {
        AnalyticsReporter.Instance.OnRestart(m_CurrentSceneIndex);
        EngineHost.Current.Time.TimeScale = 1f;
        m_ResumeCanvas?.SetActive(true);
        m_PauseCanvas?.SetActive(false);
        m_WinCanvas?.SceneObject.SetActive(false);
        m_LoseCanvas?.SceneObject.SetActive(false);
        m_IntroCanvas?.SetActive(false);
        if (m_LevelList.IsPresent()) LevelEntry.Enter(m_LevelList!, LevelSwitchUtility.SwitchCurrentLevel);
    }
}
