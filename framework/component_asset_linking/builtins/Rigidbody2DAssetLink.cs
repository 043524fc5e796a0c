using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a 2D rigid body of the current scene is reached.</summary>
public class Rigidbody2DAssetLink : AssetLink<Rigidbody2D> { }
