using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.LevelManaging;

/// <summary>Publishes the level list's moves as actions, for buttons of a level map: choose one level, enter the current one.</summary>
public class LevelSwitchAction : EventableBehaviour
{
    [Stored] public LevelList? m_LevelList;

    /// <summary>The main level (from 0) that <see cref="SelectLevel"/> and <see cref="SwitchLevel"/> choose.</summary>
    [Stored] public int m_LevelIndex;

    /// <summary>Makes the chosen level the current one and saves the position, without loading it.</summary>
    public void SelectLevel()
    {
        if (!HasList()) return;
        if (m_LevelIndex < 0 || m_LevelIndex >= m_LevelList!.LevelCount)
        {
            Log.Error($"{SceneObject.Name}: level index {m_LevelIndex} is not a level of {m_LevelList!.Name} (0-{m_LevelList.LevelCount - 1}).", this);
            return;
        }
        m_LevelList.CurrentLevelIndex = m_LevelIndex;
        m_LevelList.Save();
    }

    /// <summary>Chooses the level and loads it.</summary>
    public void SwitchLevel()
    {
        SelectLevel();
        if (HasList() && m_LevelList!.CurrentLevelIndex == m_LevelIndex) m_LevelList.LoadCurrentLevel();
    }

    /// <summary>Saves and loads the current level (from a scene outside the list: the stored one).</summary>
    public void SwitchCurrentLevel()
    {
        if (HasList()) LevelSwitchUtility.SwitchCurrentLevel(m_LevelList!);
    }

    /// <summary>Publishes select, switch to the chosen level and switch to the current level, in this order.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(new CustomAction(SelectLevel));
        list.Add(new CustomAction(SwitchLevel));
        list.Add(new CustomAction(SwitchCurrentLevel));
    }

    private bool HasList()
    {
        if (m_LevelList.IsPresent()) return true;
        Log.Error($"{SceneObject.Name}: no level list to switch levels with.", this);
        return false;
    }
}
