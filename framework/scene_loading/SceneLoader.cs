using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.SceneLoading;

/// <summary>The shared loader of scenes by build index: one load at a time, tracking previous, current and loading scene, announcing each stage.</summary>
public sealed partial class SceneLoader : AssetSingleton<SceneLoader, SceneLoader.PathPlugin>, IMultipleEvent
{
    /// <summary>Progress at which an asynchronous load counts as ready to activate.</summary>
    public const float MaxInActiveLoadingProgress = 0.9f;

    internal const string InvalidSceneMessage = "Build index {0} of SceneReference {1} does not exist in build settings. It can not be loaded";
    internal const string MissingReferenceMessage = "No SceneReference was given to load. A scene can only be loaded through its SceneReference.";
    internal const string BusyMessage = "Another scene {0} is loading. Scene Loading system does not support loading scenes simultaneously currently." +
        "The requested scene {1} can not be loaded right now. Load it when the current loading scene is loaded completely.";

    /// <summary>How a scene is loaded.</summary>
    public enum LoadMode
    {
        Synchronous = 0,
        Asynchronous = 1,
        Synchronous_NoDeactivation = 2,
        Asynchronous_NoDeactivation = 3,
    }

    /// <summary>Places the loader at "sceneLoader" in the resources folder.</summary>
    public sealed class PathPlugin : AssetPathPlugin
    {
        public override string Path => "sceneLoader";
    }

    [Stored] public LoadMode m_DefaultLoadMode = LoadMode.Asynchronous;
    [Stored] public bool m_LogLoading;

    public CustomEvent<SceneReference> OnLoadingStart = new();
    public CustomEvent<SceneReference> OnBeforeLoadingEnd = new();
    public CustomEvent<SceneReference?> OnLoadingEnd = new();
    public CustomEvent<SceneReference, float> OnLoadingProgress = new();
    public CustomEvent<SceneReference> OnUnloadingStart = new();
    public CustomEvent<SceneReference> OnUnloadingEnd = new();

    private SceneReference? m_PreviousScene;
    private SceneReference? m_CurrentScene;
    private SceneReference? m_LoadingScene;
    // The current scene whose unloading ended during the load in progress; it becomes the previous scene.
    private SceneReference? m_UnloadedScene;

    /// <summary>The scene that was current before the last completed load.</summary>
    public SceneReference? PreviousScene => m_PreviousScene;

    /// <summary>The scene most recently loaded through the loader, until it is unloaded.</summary>
    public SceneReference? CurrentScene => m_CurrentScene;

    /// <summary>The scene being loaded; set while a load is in progress.</summary>
    public SceneReference? LoadingScene => m_LoadingScene;

    /// <summary>Publishes loading start, before end, end, progress, unloading start and unloading end.</summary>
    public void AddEvents(EventList list)
    {
        list.Add(OnLoadingStart);
        list.Add(OnBeforeLoadingEnd);
        list.Add(OnLoadingEnd);
        list.Add(OnLoadingProgress);
        list.Add(OnUnloadingStart);
        list.Add(OnUnloadingEnd);
    }

    /// <summary>Listens to the scene manager's loaded and unloaded notifications.</summary>
    protected override void Initialize()
    {
        var scenes = EngineHost.Current.Scenes;
        scenes.SceneLoaded += HandleSceneLoaded;
        scenes.SceneUnloaded += HandleSceneUnloaded;
    }

    private bool IsSceneValid(SceneReference? sceneReference) =>
        sceneReference.IsPresent() && sceneReference!.m_BuildIndex >= 0 && sceneReference.m_BuildIndex < EngineHost.Current.Scenes.SceneCountInBuild;

    private void LogMessage(string message)
    {
        if (m_LogLoading) Log.Info(message, this);
    }
}
