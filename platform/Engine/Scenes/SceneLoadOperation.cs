namespace Orvo.Engine;

/// <summary>An asynchronous scene load; with activation held back it waits at progress 0.9.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string scenePath, int buildIndex, LoadSceneMode mode)
    {
        ScenePath = scenePath;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    /// <summary>The content file of the scene being loaded.</summary>
    public string ScenePath { get; }
    /// <summary>The scene's position in the build list.</summary>
    public int BuildIndex { get; }
    /// <summary>Whether the scene replaces the loaded ones or joins them.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>When false the load stops at 0.9 until set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>0 to 1; 0.9 while activation is held back; 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is loaded and activated, or the load failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene once loaded (null if the load failed).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The content error, when the load failed.</summary>
    public Exception? Error { get; internal set; }

    /// <summary>Raised when the load finished (or failed).</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
