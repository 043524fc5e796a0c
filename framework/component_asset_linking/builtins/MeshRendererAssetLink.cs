using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a mesh renderer of the current scene is reached.</summary>
public class MeshRendererAssetLink : AssetLink<MeshRenderer> { }
