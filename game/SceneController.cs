using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.PrimaryResourceSystem;
using ORVO.Velmora.Controllers;

/// <summary>The start scene's component: loads the stored resources over a few frames, then sends the player straight to the level reached last.</summary>
public class SceneController : Behaviour
{
    public LevelList? m_LevelList;

    /// <summary>Loads every storable resource before the first level, a batch per frame, so no frame stalls on it.</summary>
    public ResourceLoader? m_ResourceLoader;

    protected override void OnFirstFrame()
    {
        if (m_LevelList.IsAbsent())
        {
            Log.Error($"The start scene {SceneObject.Scene?.Name} has no level list to enter.", this);
            return;
        }
        StartRoutine(LoadThenEnter());
    }

    private IEnumerator<object?> LoadThenEnter()
    {
        if (m_ResourceLoader.IsPresent())
        {
            var loading = m_ResourceLoader!.LoadDeterminedResourcesAsync();
            while (loading.MoveNext()) yield return loading.Current;
        }
        LevelEntry.Enter(m_LevelList!, LevelSwitchUtility.SwitchCurrentLevel);
    }
}
