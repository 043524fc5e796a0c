/*
 * Exercises actions that answer TryToDo by raising one of two events, depending on conditions or
 * on whether they were already done. Outcomes listens to both events and collects a word per
 * firing, so a test compares one list for both result and order. Flag components supply the
 * booleans for the conditional actions. The permanent one-time action keeps its state in a
 * BoolResource stored under a key, so the tests of that storage run on a ResourceHost, while the
 * others use a LoggedHost.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.Extensions;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.Tests.Events;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.BuiltInActions;

public class ConditionAndOnceTests
{
    /// <summary>
    /// A condition is an engine object read through IValueGetter&lt;bool&gt;, so the test value has
    /// to live on a component.
    /// </summary>
    private sealed class Flag : Behaviour, IValueGetter<bool>
    {
        public bool Value;
        public bool GetValue() => Value;
    }

    private static Flag MakeFlag(bool value)
    {
        var flag = new SceneObject("flag").AddComponent<Flag>();
        flag.Value = value;
        return flag;
    }

    /// <summary>"succeeded"/"failed" (or "done"/"couldn't") for each firing of the two outcome events.</summary>
    private static List<string> Outcomes(CustomEvent yes, CustomEvent no, string yesText = "succeeded", string noText = "failed")
    {
        var outcomes = new List<string>();
        yes.AddListener(() => outcomes.Add(yesText));
        no.AddListener(() => outcomes.Add(noText));
        return outcomes;
    }

    [Theory]
    [InlineData(null, "succeeded")]
    [InlineData(true, "succeeded")]
    [InlineData(false, "failed")]
    public void A_single_condition_branches_and_an_unset_one_succeeds(bool? value, string outcome)
    {
        using var logged = new LoggedHost();
        var action = new SceneObject("if").AddComponent<ConditionalAction>();
        // The pattern matches only a non-null value, so the null case leaves the condition unset,
        // which must count as success.
        action.m_Condition = value is { } v ? MakeFlag(v) : null;
        var outcomes = Outcomes(action.OnSucceeded, action.OnFailed);

        action.TryToDo();

        Assert.Equal([outcome], outcomes);
    }

    /// <summary>
    /// With the and gate, true and false fail; with the or gate, false and true succeed. An empty
    /// array fails under or because nothing in it is true, whereas a null array, tested under and,
    /// succeeds.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, true, "succeeded")]
    [InlineData(new[] { true, true, true }, true, "succeeded")]
    [InlineData(new[] { true, true }, false, "succeeded")]
    [InlineData(new[] { true, false }, true, "failed")]
    [InlineData(new[] { false, true }, false, "succeeded")]
    [InlineData(new[] { false, false }, false, "failed")]
    [InlineData(new bool[0], false, "failed")]
    [InlineData(null, true, "succeeded")]
    public void Several_conditions_combine_with_and_or_or(bool[]? values, bool andGate, string outcome)
    {
        using var logged = new LoggedHost();
        var action = new SceneObject("if").AddComponent<MultiConditionalAction>();
        // The null-conditional call keeps a null array null, so it stays a different case from an
        // empty one.
        action.m_Conditions = values?.Select(v => (EngineObject?)MakeFlag(v)).ToArray();
        action.m_AndGate = andGate;
        var outcomes = Outcomes(action.OnSucceeded, action.OnFailed);

        action.TryToDo();

        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void A_condition_that_gives_no_boolean_is_an_invalid_cast()
    {
        using var logged = new LoggedHost();
        var single = new SceneObject("if").AddComponent<ConditionalAction>();
        // The action serves as its own condition: a valid engine object that gives no boolean.
        single.m_Condition = single;
        var multi = single.SceneObject.AddComponent<MultiConditionalAction>();
        // The true flag stands first, so evaluation has to go past it to reach the bad entry. An
        // or gate that stopped at the first true would not throw.
        multi.m_Conditions = [MakeFlag(true), single];

        Assert.Throws<InvalidCastException>(single.TryToDo);
        Assert.Throws<InvalidCastException>(multi.TryToDo);
    }

    [Fact]
    public void A_one_time_action_succeeds_once_until_marked_undone()
    {
        using var logged = new LoggedHost();
        var once = new SceneObject("once").AddComponent<OneTimeAction>();
        var outcomes = Outcomes(once.OnDone, once.OnCouldntDo, "done", "couldn't");
        // A listener trying again while the first success is announced is already refused.
        var retried = false;
        once.OnDone.AddListener(() => { if (!retried) { retried = true; once.TryToDo(); } });

        once.TryToDo();
        once.MarkUndone();
        once.TryToDo();

        // The retry listener was added last yet runs first: its refused attempt writes "couldn't"
        // before the outer success writes "done". The last "done" follows MarkUndone, and the
        // retried guard keeps that success from causing another refusal.
        Assert.Equal(["couldn't", "done", "done"], outcomes);
    }

    [Fact]
    public void Without_auto_mark_a_one_time_action_succeeds_until_marked_done()
    {
        using var logged = new LoggedHost();
        var once = new SceneObject("once").AddComponent<OneTimeAction>();
        // Success no longer marks the action, so two attempts pass and the third is refused only
        // because MarkDone was called by hand.
        once.m_AutoMarkDone = false;
        var outcomes = Outcomes(once.OnDone, once.OnCouldntDo, "done", "couldn't");

        once.TryToDo();
        once.TryToDo();
        once.MarkDone();
        once.TryToDo();

        Assert.Equal(["done", "done", "couldn't"], outcomes);
    }

    [Fact]
    public void A_permanent_one_time_action_stays_done_after_a_restart()
    {
        // Both hosts share this folder, which stands for the data that survives a restart. The
        // finally block removes it even when an assertion fails.
        var folder = ResourceHost.NewDataDirectory();
        try
        {
            // Builds the same setup on either host. The flag object is new each time, so the only
            // link between the two runs is the value stored under the key.
            List<string> Play(ResourceHost env)
            {
                var flag = env.Load("done", () => new BoolResource { Name = "done", m_Key = new UniqueID("tutorial-done") });
                var once = new SceneObject("once").AddComponent<PermanentOneTimeAction>();
                once.m_IsDone = flag;
                var outcomes = Outcomes(once.OnDone, once.OnCouldntDo, "done", "couldn't");
                once.TryToDo();
                return outcomes;
            }
            // The first host is disposed at the end of this statement, before the second opens the
            // same folder.
            using (var first = new ResourceHost(folder)) Assert.Equal(["done"], Play(first));
            using (var second = new ResourceHost(folder)) Assert.Equal(["couldn't"], Play(second));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_permanent_one_time_action_writes_its_flag_as_soon_as_it_changes()
    {
        using var env = new ResourceHost();
        var flag = env.Load("done", () => new BoolResource { Name = "done", m_Key = new UniqueID("tutorial-done") });
        var once = new SceneObject("once").AddComponent<PermanentOneTimeAction>();
        once.m_IsDone = flag;

        var stored = new List<int>();
        foreach (var step in new Action[] { once.TryToDo, once.MarkUndone, once.MarkDone })
        {
            step();
            // The setting is read right after each step, with no save or dispose in between. The
            // default of -1 tells a missing entry apart from a stored 0.
            stored.Add(env.Settings.GetInt("tutorial-done", -1));
        }

        Assert.Equal([1, 0, 1], stored);
    }

    [Fact]
    public void A_permanent_one_time_action_without_a_flag_always_succeeds()
    {
        using var logged = new LoggedHost();
        var once = new SceneObject("once").AddComponent<PermanentOneTimeAction>();
        var outcomes = Outcomes(once.OnDone, once.OnCouldntDo, "done", "couldn't");

        once.TryToDo();
        // With no flag there is nowhere to keep the mark, so the next attempt must still succeed.
        once.MarkDone();
        once.TryToDo();

        Assert.Equal(["done", "done"], outcomes);
    }
}
