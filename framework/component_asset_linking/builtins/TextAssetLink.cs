using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a UI text of the current scene is reached.</summary>
public class TextAssetLink : AssetLink<Label> { }
