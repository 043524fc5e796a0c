using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.HandyCamera;

/// <summary>The shared asset through which cameras and other scenes reach the scene's camera brain.</summary>
public class CameraBrainAsset : AssetLink<CameraBrain> { }
