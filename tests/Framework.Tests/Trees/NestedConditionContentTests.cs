/*
 * Loads a NestedCondition from JSON through the host's assets and checks that its tree and the
 * flags it refers to work together. Flag writes one BoolResource file per flag, and the gate
 * content points at them by asset path.
 */
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.PrimaryResourceSystem.Extensions;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Trees;

public class NestedConditionContentTests
{
    private static (string, string) Flag(string name, bool value) =>
        ($"Resources/Flags/{name}.json",
         $$"""{ "type": "BoolResource", "fields": { "m_Key": { "m_ID": "test.{{name}}" }, "m_Value": { "m_InitialValue": {{(value ? "true" : "false")}} } } }""");

    [Fact]
    public void AConditionTreeWrittenAsContentLoadsWithItsFlags()
    {
        // Children are given as positions in m_Nodes, so [1, 2] places Coins and Stars under Root,
        // which needs both because m_IfAny is false.
        const string gate = """
            { "type": "NestedCondition", "fields": { "m_ConditionTree": { "m_Nodes": [
              { "m_Data": { "m_Condition": { "asset": "Flags/Root" }, "m_IfAny": false }, "m_Children": [1, 2] },
              { "m_Data": { "m_Condition": { "asset": "Flags/Coins" } } },
              { "m_Data": { "m_Condition": { "asset": "Flags/Stars" } } }
            ] } } }
            """;
        using var env = new LoggedHost(Flag("Root", false), Flag("Coins", true), Flag("Stars", true), ("Resources/Gate.json", gate));

        var condition = env.Host.Assets.Load<NestedCondition>("Gate")!;
        var root = env.Host.Assets.Load<BoolResource>("Flags/Root");

        Assert.Empty(env.Errors);
        Assert.Equal(3, condition.m_ConditionTree.Count);
        Assert.True(condition.IsSatisfied(root));
        // Root is false, so its children decide. This change reaches the condition only if Load
        // returns the same flag instance that the tree holds.
        env.Host.Assets.Load<BoolResource>("Flags/Stars")!.SetFalse();
        Assert.False(condition.IsSatisfied(root));
    }
}
