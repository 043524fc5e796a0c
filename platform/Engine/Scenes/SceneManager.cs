namespace Orvo.Engine;

/// <summary>The loaded scenes, the build list, loading by name or index (single or additive, at once or held back) and scene notifications.</summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds objects surviving scene loads.</summary>
    public const string PersistentSceneName = "Persistent";

    private readonly EngineHost _host;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _persistent;
    private Scene _active;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        _active = new Scene("Untitled", -1, null);
        _loaded.Add(_active);
    }

    /// <summary>Builds scenes from content; set by the content layer.</summary>
    public ISceneReader? Reader { get; set; }

    /// <summary>The scene new objects go to and whose settings apply.</summary>
    public Scene ActiveScene => _active;

    /// <summary>The scene of survivors; made on first use.</summary>
    public Scene PersistentScene => _persistent ??= new Scene(PersistentSceneName, -1, null);

    /// <summary>Loaded scenes in load order (the persistent scene is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Number of scenes in the build list.</summary>
    public int SceneCountInBuild => Reader?.BuildList.Count ?? 0;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    /// <summary>Raised as a scene starts to unload, before its objects are destroyed: the last moment to take something out of it.</summary>
    public event Action<Scene>? SceneUnloading;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Raised when a scene load failed (its <see cref="SceneLoadOperation.Error"/> says why); the scenes loaded before stay.</summary>
    public event Action<SceneLoadOperation>? SceneLoadFailed;

    /// <summary>Scene name of a build index (file name without extension).</summary>
    public string SceneNameAt(int buildIndex) => Path.GetFileNameWithoutExtension(BuildPath(buildIndex));

    /// <summary>Build index of a scene name or path, or -1.</summary>
    public int BuildIndexOf(string nameOrPath)
    {
        var list = Reader?.BuildList ?? Array.Empty<string>();
        for (var i = 0; i < list.Count; i++)
            if (list[i] == nameOrPath || Path.GetFileNameWithoutExtension(list[i]) == nameOrPath) return i;
        return -1;
    }

    private string BuildPath(int buildIndex)
    {
        var list = Reader?.BuildList ?? Array.Empty<string>();
        if (buildIndex < 0 || buildIndex >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Scene index {buildIndex} is not in the build (it has {list.Count} scenes).");
        return list[buildIndex];
    }

    /// <summary>Loads a scene of the build by name at the start of the next frame.</summary>
    public SceneLoadOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    /// <summary>Loads a scene of the build by index at the start of the next frame.</summary>
    public SceneLoadOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(buildIndex, mode);

    /// <summary>Queues loading a scene of the build by name; the operation reports progress and completion.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = BuildIndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build.", nameof(name));
        return LoadSceneAsync(index, mode);
    }

    /// <summary>Queues loading a scene of the build by index; the operation reports progress and completion.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(BuildPath(buildIndex), buildIndex, mode) { Progress = 0.9f };
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene of the build now, bypassing the frame (start-up and tests).</summary>
    public Scene LoadSceneNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(BuildPath(buildIndex), buildIndex, mode);
        Complete(op);
        if (op.Error is not null) throw op.Error;
        return op.Scene!;
    }

    /// <summary>Makes an empty scene beside the loaded ones.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, -1, null);
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Makes a loaded scene the active one and raises the change notification.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) throw new ArgumentException($"Scene {scene.Name} is not loaded.", nameof(scene));
        if (scene == _active) return;
        var old = _active;
        _active = scene;
        ActiveSceneChanged?.Invoke(old, scene);
    }

    /// <summary>Unloads one loaded scene now, destroying its objects.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        SceneUnloading?.Invoke(scene);
        foreach (var root in scene.RootObjects.ToArray()) _host.LifecycleRunner.DestroyTree(root);
        foreach (var root in scene.RootObjects.ToArray()) root.DetachForDestroy();
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
        if (scene == _active)
        {
            var next = _loaded.Count > 0 ? _loaded[0] : CreateScene("Untitled");
            var old = _active;
            _active = next;
            ActiveSceneChanged?.Invoke(old, next);
        }
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Transform.Parent is not null) { _host.Log.Warning($"Only root objects survive scene loads; {root.Name} has a parent.", root); return; }
        MoveRoot(root, PersistentScene);
    }

    /// <summary>Makes a root object (with its tree) a root of another scene, at the end of its roots.</summary>
    internal void MoveRoot(SceneObject root, Scene scene)
    {
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(scene);
        scene.AddRoot(root);
    }

    /// <summary>Runs the loads whose activation is allowed (first step of the frame).</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending.ToArray())
        {
            if (!op.AllowSceneActivation) continue;
            _pending.Remove(op);
            Complete(op);
        }
    }

    private void Complete(SceneLoadOperation op)
    {
        if (Reader is null) throw new InvalidOperationException("No scene reader is set.");
        var scene = new Scene(Path.GetFileNameWithoutExtension(op.ScenePath), op.BuildIndex, op.ScenePath);
        _host.LifecycleRunner.BeginBuild();
        try { Reader.Build(scene, op.ScenePath); }
        catch (Exception ex)
        {
            _host.LifecycleRunner.AbandonBuild();
            // Assets the failed file had already loaded go again, so nothing of it stays behind.
            DropUnusedAssets();
            op.Error = ex;
            _host.Log.Error($"Scene {op.ScenePath} could not be loaded: {ex.Message}");
            op.Finish();
            SceneLoadFailed?.Invoke(op);
            return;
        }
        if (op.Mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray()) UnloadScene(old);
        _loaded.Add(scene);
        var previous = _active;
        if (op.Mode == LoadSceneMode.Single || !_loaded.Contains(previous)) _active = scene;
        _host.LifecycleRunner.EndBuild();
        if (previous != _active) ActiveSceneChanged?.Invoke(previous, _active);
        SceneLoaded?.Invoke(scene, op.Mode);
        if (op.Mode == LoadSceneMode.Single) DropUnusedAssets();
        op.Scene = scene;
        op.Finish();
    }

    /// <summary>Drops the assets that no loaded scene (nor the survivors) refers to.</summary>
    public void DropUnusedAssets()
    {
        if (Reader is null) return;
        _host.Assets.UnloadUnused(Reader.CollectReferencedAssets(AllScenes()));
    }

    /// <summary>The loaded scenes and the persistent scene.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        if (_persistent is not null) yield return _persistent;
    }

    /// <summary>The first component of the type in the loaded scenes, depth first, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in _loaded)
            if (scene.FindFirst<T>(includeInactive) is { } found) return found;
        return _persistent?.FindFirst<T>(includeInactive);
    }

    /// <summary>Every component of the type in the loaded scenes, depth first.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in _loaded) scene.Collect(list, includeInactive);
        _persistent?.Collect(list, includeInactive);
        return list;
    }

    /// <summary>Unloads every scene, survivors included (orderly shutdown).</summary>
    internal void UnloadAll()
    {
        foreach (var s in _loaded.ToArray()) UnloadScene(s);
        if (_persistent is null) return;
        foreach (var root in _persistent.RootObjects.ToArray()) _host.LifecycleRunner.DestroyTree(root);
    }
}
