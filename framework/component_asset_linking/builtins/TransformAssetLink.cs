using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a transform of the current scene is reached.</summary>
public class TransformAssetLink : AssetLink<Transform> { }
