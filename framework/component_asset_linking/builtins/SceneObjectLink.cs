using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a scene object of its scene with a shared <see cref="SceneObjectAssetLink"/>.</summary>
public class SceneObjectLink : ComponentLink<SceneObject>
{
    [Stored] public SceneObject? m_Object;
    [Stored] public SceneObjectAssetLink? m_Asset;

    public override SceneObject? LinkedObject => m_Object;

    protected override AssetLink<SceneObject>? LinkedAsset => m_Asset;
}
