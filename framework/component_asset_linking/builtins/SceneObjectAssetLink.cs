using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a scene object of the current scene is reached.</summary>
public class SceneObjectAssetLink : AssetLink<SceneObject> { }
