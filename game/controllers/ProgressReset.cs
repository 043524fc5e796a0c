using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.PrimaryResourceSystem;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Controllers;

/// <summary>
/// Forgets the player's progress: back to the first level, no stars, the chapters locked, every tutorial hint to show
/// again, and the workshop as at the first start (nothing spent, only the first looks owned and chosen, no upgrade).
/// </summary>
public class ProgressReset : EventableBehaviour
{
    public LevelList? m_LevelList;

    /// <summary>The stars earned over all levels.</summary>
    public IntResource? m_TotalStars;

    /// <summary>The resources folder holding one best-stars counter per level.</summary>
    public string m_BestStarsFolder = "SharedAssets/BestStars";

    /// <summary>The resources folder holding the chapters' unlock flags.</summary>
    public string m_ChaptersFolder = "SharedAssets/Chapters";

    /// <summary>The resources folder holding the tutorial's shown-once flags.</summary>
    public string m_TutorialFolder = "SharedAssets/Tutorial";

    /// <summary>The stars spent in the workshop.</summary>
    public IntResource? m_SpentStars;

    public LookShelf[] m_LookShelves = [];
    public UpgradableResource[] m_Upgrades = [];

    /// <summary>Resets and saves at once, so the reset holds even if the game ends right after.</summary>
    public void ResetProgress()
    {
        if (m_LevelList.IsPresent())
        {
            m_LevelList!.CurrentRawLevelIndex = 0;
            m_LevelList.Save();
        }
        foreach (var stars in EngineHost.Current.Assets.LoadAll<IntResource>(m_BestStarsFolder))
        {
            stars.SetValue(0);
            stars.Save();
        }
        if (m_TotalStars.IsPresent())
        {
            m_TotalStars!.SetValue(0);
            m_TotalStars.Save();
        }
        foreach (var flag in EngineHost.Current.Assets.LoadAll<BoolResource>(m_TutorialFolder).Concat(EngineHost.Current.Assets.LoadAll<BoolResource>(m_ChaptersFolder)))
        {
            flag.SetValue(false);
            flag.Save();
        }
        ResetWorkshop();
        Log.Info("Progress was reset: level 1, no stars, chapters locked, tutorial hints shown again, nothing bought.", this);
    }

    private void ResetWorkshop()
    {
        if (m_SpentStars.IsPresent())
        {
            m_SpentStars!.SetValue(0);
            m_SpentStars.Save();
        }
        foreach (var shelf in m_LookShelves)
        {
            for (var i = 1; i < shelf.m_Looks.Length; i++)
            {
                shelf.m_Looks[i].m_IsBought?.SetFalse();
                shelf.m_Looks[i].Save();
            }
            if (shelf.m_Looks.Length > 0) shelf.Choose(shelf.m_Looks[0]);
        }
        foreach (var upgrade in m_Upgrades)
        {
            upgrade.ResetUpgrade();
            upgrade.Save();
        }
    }

    /// <summary>Publishes the reset.</summary>
    public override void AddActions(ActionList list) => list.Add(new CustomAction(ResetProgress));
}
