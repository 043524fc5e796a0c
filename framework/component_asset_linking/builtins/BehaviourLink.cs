using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a behaviour of its scene with a shared <see cref="BehaviourAssetLink"/>.</summary>
public class BehaviourLink : ComponentLink<Behaviour>
{
    [Stored] public Behaviour? m_Object;
    [Stored] public BehaviourAssetLink? m_Asset;

    public override Behaviour? LinkedObject => m_Object;

    protected override AssetLink<Behaviour>? LinkedAsset => m_Asset;
}
