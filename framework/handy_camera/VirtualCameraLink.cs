using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.HandyCamera;

/// <summary>Registers a virtual camera of its scene with a shared <see cref="VirtualCameraAssetLink"/>.</summary>
public class VirtualCameraLink : ComponentLink<VirtualCamera>
{
    [Stored] public VirtualCamera? m_VirtualCamera;
    [Stored] public VirtualCameraAssetLink? m_VirtualCameraAsset;

    public override VirtualCamera? LinkedObject => m_VirtualCamera;

    protected override AssetLink<VirtualCamera>? LinkedAsset => m_VirtualCameraAsset;
}
