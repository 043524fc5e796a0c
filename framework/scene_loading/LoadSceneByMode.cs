using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.SceneLoading;

/// <summary>An action loading a scene reference in this component's own mode rather than the reference's.</summary>
public class LoadSceneByMode : EventableBehaviour
{
    [Stored] public SceneReference? m_Scene;
    [Stored] public SceneReference.LoadMode m_LoadMode = SceneReference.LoadMode.Asynchronous;

    /// <summary>Loads the scene through the loader.</summary>
    public void Load()
    {
        var loader = SceneLoader.Instance;
        loader?.Load(m_Scene, SceneReference.ToLoaderMode(m_LoadMode, loader));
    }

    /// <summary>Publishes loading the scene.</summary>
    public override void AddActions(ActionList list) => list.Add(new CustomAction(Load));
}
