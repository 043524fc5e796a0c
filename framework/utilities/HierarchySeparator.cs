using Orvo.Engine;

namespace Orvo.Framework.HierarchyOrdering;

/// <summary>Marks a scene object that only separates groups of objects in editing tools.</summary>
public class HierarchySeparator : Behaviour
{
}
