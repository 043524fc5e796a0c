using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace ORVO.Velmora.Controllers;

public partial class LevelController
{
    /// <summary>Goes on to the next level; after the last one, to the finale, with the first level stored as the next.</summary>
    public void LoadNextLevel()
    {
        EngineHost.Current.Time.TimeScale = 1f;
        if (m_LevelList.IsAbsent()) return;
        var finale = m_Finale;
        LevelEntry.Enter(m_LevelList!, levels =>
        {
            if (levels.CurrentLevelIndex + 1 < levels.LevelCount)
            {
                LevelSwitchUtility.SwitchNextLevel(levels);
                return;
            }
            levels.CurrentLevelIndex = 0;
            levels.Save();
            if (finale.IsPresent()) finale!.LoadScene();
            else levels.LoadCurrentLevel();
        });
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
