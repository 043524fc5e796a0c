using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>The shared asset through which the current scene's rect area is reached.</summary>
public class RectArea2DAssetLink : AssetLink<BaseRectArea2D> { }
