using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a camera of the current scene is reached.</summary>
public class CameraAssetLink : AssetLink<Camera> { }
