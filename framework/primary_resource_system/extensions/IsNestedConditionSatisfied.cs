using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem.Extensions;

/// <summary>Exposes whether one node of a nested condition is satisfied as a boolean value.</summary>
public class IsNestedConditionSatisfied : Behaviour, IValueGetter<bool>
{
    [Stored] public NestedCondition? m_ConditionTree;
    [Stored] public BoolResource? m_ConditionNode;

    public bool GetValue() => m_ConditionTree!.IsSatisfied(m_ConditionNode);
}
