using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a UI slider of the current scene is reached.</summary>
public class SliderAssetLink : AssetLink<Slider> { }
