using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a mesh renderer of its scene with a shared <see cref="MeshRendererAssetLink"/>.</summary>
public class MeshRendererLink : ComponentLink<MeshRenderer>
{
    [Stored] public MeshRenderer? m_Renderer;
    [Stored] public MeshRendererAssetLink? m_Asset;

    public override MeshRenderer? LinkedObject => m_Renderer;

    protected override AssetLink<MeshRenderer>? LinkedAsset => m_Asset;
}
