using Orvo.Framework.TreeSerializing;

namespace Orvo.Framework.PrimaryResourceSystem.Extensions;

/// <summary>A stored tree of condition nodes.</summary>
public class ConditionResourceTree : SerializableTree<ConditionResource> { }
