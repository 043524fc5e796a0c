namespace Orvo.Framework.PrimaryResourceSystem.Extensions;

/// <summary>A node of a condition tree: a flag, and whether its children combine with "any" (else "all").</summary>
public struct ConditionResource
{
    public BoolResource? m_Condition;
    public bool m_IfAny;
}
