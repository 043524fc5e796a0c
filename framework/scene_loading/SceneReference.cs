using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.SceneLoading;

/// <summary>An asset naming one scene by build index with a preferred load mode, carrying that scene's own load and unload events.</summary>
public class SceneReference : EventableAsset
{
    /// <summary>Identifier constant of the build index member.</summary>
    public const int BuildIndexId = 1;

    /// <summary>How <see cref="LoadScene"/> loads the scene; <see cref="Default"/> takes the loader's default mode.</summary>
    public enum LoadMode
    {
        Default = 0,
        Synchronous = 1,
        Asynchronous = 2,
        Synchronous_NoDeactivation = 3,
        ASynchronous_NoDeactivation = 4,
    }

    [Stored] public int m_BuildIndex = -1;
    [Stored] public LoadMode m_LoadMode = LoadMode.Default;

    public CustomEvent OnLoadingStart = new();
    public CustomEvent OnBeforeLoadingEnd = new();
    public CustomEvent OnLoadingEnd = new();
    public CustomEvent<float> OnProgress = new();
    public CustomEvent OnUnloadingStart = new();
    public CustomEvent OnUnloadingEnd = new();

    public int BuildIndex => m_BuildIndex;

    public LoadMode LoadingMode => m_LoadMode;

    /// <summary>Loads this scene through the loader in the reference's own mode.</summary>
    public void LoadScene()
    {
        var loader = SceneLoader.Instance;
        loader?.Load(this, ToLoaderMode(m_LoadMode, loader));
    }

    /// <summary>Raises this scene's progress event.</summary>
    public void RaiseOnLoadProgress(float progress) => OnProgress?.Invoke(progress);

    /// <summary>Publishes loading start, before end, end, progress, unloading start and unloading end.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnLoadingStart);
        list.Add(OnBeforeLoadingEnd);
        list.Add(OnLoadingEnd);
        list.Add(OnProgress);
        list.Add(OnUnloadingStart);
        list.Add(OnUnloadingEnd);
    }

    /// <summary>Publishes loading the scene.</summary>
    public override void AddActions(ActionList list) => list.Add(new CustomAction(LoadScene));

    /// <summary>The loader's mode for a reference mode; <see cref="LoadMode.Default"/> is the loader's default.</summary>
    internal static SceneLoader.LoadMode ToLoaderMode(LoadMode mode, SceneLoader loader) => mode switch
    {
        LoadMode.Synchronous => SceneLoader.LoadMode.Synchronous,
        LoadMode.Asynchronous => SceneLoader.LoadMode.Asynchronous,
        LoadMode.Synchronous_NoDeactivation => SceneLoader.LoadMode.Synchronous_NoDeactivation,
        LoadMode.ASynchronous_NoDeactivation => SceneLoader.LoadMode.Asynchronous_NoDeactivation,
        _ => loader.m_DefaultLoadMode,
    };
}
