using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A shared asset that loads the active scene again; it remembers no going-away callables.</summary>
public class SceneReloader : Asset, IMultipleEventHandler
{
    /// <summary>Loads the active scene again by its build index, replacing the loaded scenes.</summary>
    public void ReloadScene()
    {
        var scenes = EngineHost.Current.Scenes;
        scenes.LoadScene(scenes.ActiveScene.BuildIndex, LoadSceneMode.Single);
    }

    /// <summary>Publishes 0: <see cref="ReloadScene"/>.</summary>
    public virtual void AddActions(ActionList list) => list.Add(ReloadScene);

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) { }

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) { }
}
