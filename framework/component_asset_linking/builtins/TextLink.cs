using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a UI text of its scene with a shared <see cref="TextAssetLink"/>.</summary>
public class TextLink : ComponentLink<Label>
{
    [Stored] public Label? m_Text;
    [Stored] public TextAssetLink? m_Asset;

    public override Label? LinkedObject => m_Text;

    protected override AssetLink<Label>? LinkedAsset => m_Asset;
}
