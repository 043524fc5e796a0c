/*
 * Checks how a NestedCondition decides the node that holds a given flag: a node passes when its
 * own flag has the wanted value, or else through its children, any or all of them as m_IfAny says.
 * Flag creates resources through the ResourceHost, so the host must exist first, and Tree arranges
 * four of them in a fixed shape. Tests then ask IsSatisfied about one flag, sometimes changing a
 * flag between two questions.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.PrimaryResourceSystem.Extensions;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Trees;

public class NestedConditionTests
{
    /// <summary>
    /// The start value is the initial value, with loading and saving switched off, so a flag starts
    /// with what the test passes in.
    /// </summary>
    private static BoolResource Flag(ResourceHost env, string key, bool value) => env.Load(key, () =>
    {
        var flag = new BoolResource { Name = key, m_Key = new UniqueID(key) };
        flag.m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, autoLoad: false, autoSave: false);
        flag.m_Value.Value = value;
        return flag;
    });

    // root -> first, second; second -> grandchild. The root flag may be absent.
    private static NestedCondition Tree(BoolResource? root, bool ifAny, BoolResource first, BoolResource second, BoolResource grandchild)
    {
        var condition = new NestedCondition();
        var tree = condition.m_ConditionTree;
        // The first node added becomes the root, and later ones added without an index become its
        // children. Index 2 in the last call is the node of the second flag.
        tree.Add(new ConditionResource { m_Condition = root, m_IfAny = ifAny });
        tree.Add(new ConditionResource { m_Condition = first });
        tree.Add(new ConditionResource { m_Condition = second, m_IfAny = true });
        tree.Add(new ConditionResource { m_Condition = grandchild }, 2);
        return condition;
    }

    /// <summary>
    /// Root is false in each case. In the fourth, all children are needed: first is true, and
    /// second, though false, passes through its true grandchild. In the third, second is true but
    /// first fails, so root fails.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, true, true, false, true)]
    public void RootIsDecidedByItsChildrenWhenItsFlagFails(bool ifAny, bool first, bool second, bool grandchild, bool expected)
    {
        using var env = new ResourceHost();
        var root = Flag(env, "root", false);
        var condition = Tree(root, ifAny, Flag(env, "first", first), Flag(env, "second", second), Flag(env, "grandchild", grandchild));
        Assert.Equal(expected, condition.IsSatisfied(root));
    }

    [Fact]
    public void AFlagHeldByTwoNodesIsDecidedAtTheFirstInNodeOrder()
    {
        using var env = new ResourceHost();
        var shared = Flag(env, "shared", false);
        var condition = new NestedCondition();
        var tree = condition.m_ConditionTree;
        tree.Add(new ConditionResource());
        tree.Add(new ConditionResource { m_Condition = shared });
        tree.Add(new ConditionResource { m_Condition = shared, m_IfAny = true });
        tree.Add(new ConditionResource { m_Condition = Flag(env, "yes", true) }, 2);

        // Node 1 has no children and fails, while node 2 would pass through its true child. False
        // shows that the search stops at node 1.
        Assert.False(condition.IsSatisfied(shared));
    }

    [Fact]
    public void AbsentFlagsAndUnknownNodesAreDecidedByChildrenOrFail()
    {
        using var env = new ResourceHost();
        var second = Flag(env, "second", false);
        var grandchild = Flag(env, "grandchild", true);
        var condition = Tree(null, ifAny: true, Flag(env, "first", false), second, grandchild);
        condition.m_ConditionTree.Add(new ConditionResource());

        Assert.True(condition.IsSatisfied(second));
        // The stranger is true but held by no node, so its own value doesn't count. Null fails as
        // well, although two nodes here hold no flag.
        Assert.False(condition.IsSatisfied(Flag(env, "stranger", true)));
        Assert.False(condition.IsSatisfied(null));
        grandchild.SetFalse();
        Assert.False(condition.IsSatisfied(second));
    }

    [Fact]
    public void FalseAsTheWantedValueInvertsEveryNode()
    {
        using var env = new ResourceHost();
        var root = Flag(env, "root", true);
        var first = Flag(env, "first", true);
        var condition = Tree(root, ifAny: false, first, Flag(env, "second", true), Flag(env, "grandchild", false));
        condition.m_IsTrueSatisfiable = false;

        // Root and first are true and so fail; second is true too but passes through its false
        // grandchild. Only first blocks the root, and clearing it turns the result.
        Assert.False(condition.IsSatisfied(root));
        first.SetFalse();
        Assert.True(condition.IsSatisfied(root));
    }

    [Fact]
    public void ComponentReportsTheNodeItNames()
    {
        using var env = new ResourceHost();
        var first = Flag(env, "first", true);
        var getter = new SceneObject("Gate").AddComponent<IsNestedConditionSatisfied>();
        getter.m_ConditionTree = Tree(null, ifAny: true, first, Flag(env, "second", false), Flag(env, "grandchild", false));
        getter.m_ConditionNode = first;
        Assert.True(((IValueGetter<bool>)getter).GetValue());
    }
}
