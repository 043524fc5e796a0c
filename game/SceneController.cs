using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Controllers;

/// <summary>The start scene's component: sends the player straight to the level reached last.</summary>
public class SceneController : Behaviour
{
    public LevelList? m_LevelList;

    protected override void OnFirstFrame()
    {
        if (m_LevelList.IsAbsent())
        {
            Log.Error($"The start scene {SceneObject.Scene?.Name} has no level list to enter.", this);
            return;
        }
        LevelEntry.Enter(m_LevelList!, LevelSwitchUtility.SwitchCurrentLevel);
    }
}
