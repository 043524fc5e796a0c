using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a transform of its scene with a shared <see cref="TransformAssetLink"/>.</summary>
public class TransformFieldLink : ComponentLink<Transform>
{
    [Stored] public Transform? m_TransformObject;
    [Stored] public TransformAssetLink? m_Asset;

    public override Transform? LinkedObject => m_TransformObject;

    protected override AssetLink<Transform>? LinkedAsset => m_Asset;
}
