using Orvo.Engine;

namespace Orvo.Framework.SceneLoading;

// Starting a load and following it to its end.
public sealed partial class SceneLoader
{
    /// <summary>Starts loading the scene in the mode; refused with an error when the scene is not in the build or another load is under way.</summary>
    public void Load(SceneReference? sceneReference, LoadMode mode)
    {
        if (!IsSceneValid(sceneReference))
        {
            if (sceneReference.IsAbsent()) Log.Error(MissingReferenceMessage, this);
            else Log.Error(string.Format(InvalidSceneMessage, sceneReference!.m_BuildIndex, sceneReference.Name), sceneReference);
            return;
        }
        var reference = sceneReference!;
        if (m_LoadingScene.IsPresent())
        {
            Log.Error(string.Format(BusyMessage, m_LoadingScene!.m_BuildIndex, reference.m_BuildIndex), this);
            return;
        }
        m_LoadingScene = reference;
        if (m_CurrentScene.IsPresent())
        {
            LogMessage("Unloading start: " + m_CurrentScene!.Name);
            m_CurrentScene.OnUnloadingStart.Invoke();
            OnUnloadingStart.Invoke(m_CurrentScene);
        }
        reference.OnLoadingStart.Invoke();
        OnLoadingStart.Invoke(reference);

        // The no-deactivation modes load as their plain counterparts, so they never leave the loader busy.
        if (mode is LoadMode.Asynchronous or LoadMode.Asynchronous_NoDeactivation)
        {
            Proxy!.StartRoutine(LoadAsynchronously(reference));
            return;
        }
        Watch(EngineHost.Current.Scenes.LoadScene(reference.m_BuildIndex, LoadSceneMode.Single), reference);
        reference.OnBeforeLoadingEnd.Invoke();
        OnBeforeLoadingEnd.Invoke(reference);
    }

    private IEnumerator<object?> LoadAsynchronously(SceneReference loading)
    {
        var operation = EngineHost.Current.Scenes.LoadSceneAsync(loading.m_BuildIndex, LoadSceneMode.Single);
        operation.AllowSceneActivation = false;
        Watch(operation, loading);
        while (!operation.IsDone)
        {
            loading.RaiseOnLoadProgress(operation.Progress);
            OnLoadingProgress.Invoke(loading, operation.Progress);
            yield return null;
            if (operation.Progress >= MaxInActiveLoadingProgress)
            {
                loading.OnBeforeLoadingEnd.Invoke();
                OnBeforeLoadingEnd.Invoke(loading);
                break;
            }
        }
        yield return null;
        operation.AllowSceneActivation = true;
    }

    // A scene that fails to load reports no loaded scene; without this the loader would stay busy for good.
    private void Watch(SceneLoadOperation operation, SceneReference loading) => operation.Completed += done =>
    {
        if (done.Error is not null && m_LoadingScene == loading) m_LoadingScene = null;
    };

    private void HandleSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (m_LoadingScene.IsPresent() && scene.BuildIndex == m_LoadingScene!.m_BuildIndex)
        {
            m_LoadingScene.OnLoadingEnd.Invoke();
            m_PreviousScene = m_CurrentScene ?? m_UnloadedScene;
            m_CurrentScene = m_LoadingScene;
        }
        m_UnloadedScene = null;
        OnLoadingEnd.Invoke(m_LoadingScene);
        m_LoadingScene = null;
    }

    private void HandleSceneUnloaded(Scene scene)
    {
        if (m_CurrentScene.IsAbsent() || scene.BuildIndex != m_CurrentScene!.m_BuildIndex) return;
        LogMessage("Unloading end: " + m_CurrentScene.Name);
        m_CurrentScene.OnUnloadingEnd.Invoke();
        OnUnloadingEnd.Invoke(m_CurrentScene);
        m_UnloadedScene = m_CurrentScene;
        m_CurrentScene = null;
    }
}
