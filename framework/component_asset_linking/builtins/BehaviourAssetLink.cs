using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking.Builtins;

/// <summary>The shared asset through which a behaviour of the current scene is reached.</summary>
public class BehaviourAssetLink : AssetLink<Behaviour> { }
