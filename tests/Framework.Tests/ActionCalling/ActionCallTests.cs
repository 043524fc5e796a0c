/*
 * Checks calling an action by its stored index on an object, through ActionCallUtility. Handler
 * publishes four actions and records the ones that run, so its list shows what was reached. The
 * tests cover matching calls, missing targets, signature mismatches with and without checkCast,
 * and calls made from inside another action. Missing targets are ignored in both modes, while a
 * mismatch is skipped or throws depending on checkCast.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.GenericEventSystem.ActionCalling;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.ActionCalling;

public class ActionCallTests
{
    /// <summary>Publishes: 0 a plain action, 1 an integer action, 2 an action that calls action 0 of another handler, 3 a failing one.</summary>
    private sealed class Handler : EventableBehaviour
    {
        public readonly List<string> Calls = new();
        public Handler? Next;

        /// <summary>
        /// The order of the Add calls sets the indices that the tests use. Reordering breaks them,
        /// and a fifth action would make index 4 valid, which the out-of-range case relies on being
        /// free.
        /// </summary>
        public override void AddActions(ActionList list)
        {
            list.Add(() => Calls.Add("plain"));
            list.Add((int value) => Calls.Add("int " + value));
            list.Add(() =>
            {
                Calls.Add("outer");
                // Runs inside another action's call, so the utility is entered again before the
                // first call has returned.
                ActionCallUtility.Call(Next, 0, checkCast: false);
                Calls.Add("outer end");
            });
            list.Add(() => throw new InvalidOperationException("boom"));
        }
    }

    private sealed class Plain : Behaviour { }

    [Fact]
    public void Calls_the_action_at_the_stored_index_with_its_values()
    {
        using var logged = new LoggedHost();
        var handler = new SceneObject("h").AddComponent<Handler>();

        ActionCallUtility.Call(new ActionRegisterData(handler, 0), checkCast: false);
        ActionCallUtility.Call(handler, 1, 7);
        ActionCallUtility.Call(new ActionRegisterData(handler, 1), 8, checkCast: false);

        Assert.Equal(["plain", "int 7", "int 8"], handler.Calls);
        // Fetches the action without running it; the caller then invokes it with its own value.
        ActionCallUtility.GetAction<int>(handler, 1)!.Action!(9);
        Assert.Equal("int 9", handler.Calls[^1]);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("index past the end")]
    [InlineData("negative index")]
    [InlineData("empty object")]
    public void Missing_objects_and_indices_out_of_range_do_nothing_silently(string what)
    {
        using var logged = new LoggedHost();
        var handler = new SceneObject("h").AddComponent<Handler>();
        var data = what switch
        {
            "destroyed" => new ActionRegisterData(handler, 0),
            "index past the end" => new ActionRegisterData(handler, 4),
            "negative index" => new ActionRegisterData(handler, -1),
            _ => new ActionRegisterData(null, 0),
        };
        // The data was built while the handler still existed, so it holds a reference to an object
        // destroyed afterwards.
        if (what == "destroyed") EngineObject.Destroy(handler);

        ActionCallUtility.Call(data, checkCast: false);
        // Both modes are tried because a missing target must not turn into a cast error when
        // checking is off. The empty log shows that no warning is written either.
        ActionCallUtility.Call(data, checkCast: true);
        Assert.Null(ActionCallUtility.GetAction(data, checkCast: false));

        Assert.Empty(handler.Calls);
        Assert.Empty(logged.Logs.Entries);
    }

    [Fact]
    public void A_signature_mismatch_is_skipped_when_checking_and_an_invalid_cast_otherwise()
    {
        using var logged = new LoggedHost();
        var handler = new SceneObject("h").AddComponent<Handler>();
        var plain = handler.SceneObject.AddComponent<Plain>();

        // These calls leave checkCast at its default, which checks. They cover an action that
        // needs a value called without one, an object that is no EventableBehaviour, and a value
        // passed to an action that takes none.
        ActionCallUtility.Call(new ActionRegisterData(handler, 1));
        ActionCallUtility.Call(new ActionRegisterData(plain, 0));
        ActionCallUtility.Call(handler, 0, 5);
        Assert.Null(ActionCallUtility.GetAction<string>(handler, 1));
        Assert.Empty(handler.Calls);

        Assert.Throws<InvalidCastException>(() => ActionCallUtility.Call(new ActionRegisterData(handler, 1), checkCast: false));
        Assert.Throws<InvalidCastException>(() => ActionCallUtility.Call(new ActionRegisterData(plain, 0), checkCast: false));
        Assert.Throws<InvalidCastException>(() => ActionCallUtility.GetAction<string>(handler, 1, checkCast: false));
        // Fewer arguments than the call is a mismatch too: there is no adapting here.
        Assert.Throws<InvalidCastException>(() => ActionCallUtility.Call(handler, 0, 5, checkCast: false));
    }

    [Fact]
    public void An_action_may_call_another_through_the_utility_and_failures_propagate()
    {
        using var logged = new LoggedHost();
        var outer = new SceneObject("outer").AddComponent<Handler>();
        var inner = new SceneObject("inner").AddComponent<Handler>();
        outer.Next = inner;

        ActionCallUtility.Call(new ActionRegisterData(outer, 2), checkCast: false);

        Assert.Equal(["outer", "outer end"], outer.Calls);
        Assert.Equal(["plain"], inner.Calls);
        // Checking is on here as well, yet the exception gets through: it guards against wrong
        // signatures and does not catch what an action throws.
        Assert.Throws<InvalidOperationException>(() => ActionCallUtility.Call(outer, 3));
        // The scratch list was left clean: the next lookup still finds the right action.
        ActionCallUtility.Call(inner, 1, 3);
        Assert.Equal(["plain", "int 3"], inner.Calls);
    }
}
