using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a camera of its scene with a shared <see cref="CameraAssetLink"/>.</summary>
public class CameraLink : ComponentLink<Camera>
{
    [Stored] public Camera? m_Camera;
    [Stored] public CameraAssetLink? m_Asset;

    public override Camera? LinkedObject => m_Camera;

    protected override AssetLink<Camera>? LinkedAsset => m_Asset;
}
