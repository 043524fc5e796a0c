using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers the transform of its own scene object with a shared <see cref="TransformAssetLink"/>.</summary>
public class TransformLink : ComponentLink<Transform>
{
    [Stored] public TransformAssetLink? m_Asset;

    public override Transform? LinkedObject => Transform;

    protected override AssetLink<Transform>? LinkedAsset => m_Asset;
}
