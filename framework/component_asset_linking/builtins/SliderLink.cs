using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>Registers a UI slider of its scene with a shared <see cref="SliderAssetLink"/>.</summary>
public class SliderLink : ComponentLink<Slider>
{
    // The field keeps this name in stored content although it holds a slider.
    [Stored] public Slider? m_Rigidbody;
    [Stored] public SliderAssetLink? m_Asset;

    public override Slider? LinkedObject => m_Rigidbody;

    protected override AssetLink<Slider>? LinkedAsset => m_Asset;
}
