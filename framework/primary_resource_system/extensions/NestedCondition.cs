using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem.Extensions;

/// <summary>A tree of flags: a node is satisfied when its flag has the wanted value, or else when any (or all) of its children are.</summary>
public class NestedCondition : Asset
{
    [Stored] public bool m_IsTrueSatisfiable = true;
    [Stored] public ConditionResourceTree m_ConditionTree = new();

    /// <summary>Whether the first node holding <paramref name="internalCondition"/> is satisfied; false when no node holds it.</summary>
    public bool IsSatisfied(BoolResource? internalCondition)
    {
        if (internalCondition.IsAbsent()) return false;
        for (var i = 0; i < m_ConditionTree.Count; i++)
        {
            if (ReferenceEquals(m_ConditionTree.GetItem(i).m_Condition, internalCondition)) return IsNodeSatisfied(i, m_IsTrueSatisfiable, 0);
        }
        return false;
    }

    // A path longer than the tree has nodes can only come from child lists that loop (damaged data): not satisfied.
    private bool IsNodeSatisfied(int nodeIndex, bool wanted, int depth)
    {
        if (depth > m_ConditionTree.Count) return false;
        var condition = m_ConditionTree.GetItem(nodeIndex).m_Condition;
        if (condition.IsPresent() && condition!.GetValue() == wanted) return true;
        return AreChildrenSatisfied(nodeIndex, wanted, depth);
    }

    private bool AreChildrenSatisfied(int nodeIndex, bool wanted, int depth)
    {
        var count = m_ConditionTree.GetChildrenCount(nodeIndex);
        if (count == 0) return false;
        var ifAny = m_ConditionTree.GetItem(nodeIndex).m_IfAny;
        for (var c = 0; c < count; c++)
        {
            var passed = IsNodeSatisfied(m_ConditionTree.GetChild(nodeIndex, c), wanted, depth + 1);
            if (passed == ifAny) return ifAny;
        }
        return !ifAny;
    }
}
