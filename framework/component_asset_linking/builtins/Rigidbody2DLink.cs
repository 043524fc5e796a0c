using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a 2D rigid body of its scene with a shared <see cref="Rigidbody2DAssetLink"/>.</summary>
public class Rigidbody2DLink : ComponentLink<Rigidbody2D>
{
    [Stored] public Rigidbody2D? m_Rigidbody;
    [Stored] public Rigidbody2DAssetLink? m_Asset;

    public override Rigidbody2D? LinkedObject => m_Rigidbody;

    protected override AssetLink<Rigidbody2D>? LinkedAsset => m_Asset;
}
