namespace Orvo.Engine;

/// <summary>What the loaded scenes hold, shown or not: for systems that make room at load for what play may show.</summary>
internal static class LoadedContent
{
    /// <summary>Every live component of the type in the loaded scenes and the persistent one, active or not, into the cleared list.</summary>
    public static void Collect<T>(SceneManager scenes, List<T> into) where T : class
    {
        into.Clear();
        scenes.PersistentScene.Collect(into, includeInactive: true);
        foreach (var scene in scenes.LoadedScenes) scene.Collect(into, includeInactive: true);
    }
}
