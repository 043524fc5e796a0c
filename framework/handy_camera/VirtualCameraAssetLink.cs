using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.HandyCamera;

/// <summary>The shared asset through which a virtual camera of the current scene is reached.</summary>
public class VirtualCameraAssetLink : AssetLink<VirtualCamera> { }
