/*
 * Describes what happens when a listener throws during a firing. With
 * SystemSettings.m_CatchExceptions on, the event logs one error naming the method, its target and
 * the arguments, then goes on with the remaining listeners; with it off, the exception leaves
 * Invoke and the pass ends. Listeners run newest first, so those attached before the failing one
 * are the ones that show whether the pass went on. LoggedHost captures the errors, and _calls
 * records who ran. Several tests change the event from inside the failing listener, to check that
 * the report still names the right one.
 */
using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class EventFailureTests
{
    private readonly List<string> _calls = new();

    private void Before(int a, string b) => _calls.Add("before");
    private void Fails(int a, string b) => throw new InvalidOperationException("broken listener");
    private void FailsWithout() => throw new InvalidOperationException("broken");
    private void After(int a, string b) => _calls.Add("after");

    /// <summary>
    /// Gives the log message a fixed text for the listener's target, which the tests expect as
    /// `failure fixture`.
    /// </summary>
    public override string ToString() => "failure fixture";

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int, string>();
        e.AddListener(Before);
        e.AddListener(Fails);
        e.AddListener(After);
        // The null is deliberate: the message has to print it as the word null in the argument
        // list.
        e.Invoke(3, null!);

        Assert.Equal(["after", "before"], _calls);
        var error = Assert.Single(host.Errors);
        Assert.StartsWith("Exception was caught by generic event system while invoking event. Event type: Action<Int32, String>, " +
                          "Problematic action: method `Fails` of `failure fixture` with event arguments {3, null}.\n===Exception: " +
                          "System.InvalidOperationException: broken listener", error.Message);
    }

    /// <summary>
    /// Its Fail method makes the component itself the delegate's target, which is where the logged
    /// context comes from.
    /// </summary>
    public sealed class FailingPart : Orvo.Engine.Behaviour
    {
        public void Fail() => throw new InvalidOperationException("broken part");
    }

    [Theory]
    [InlineData("a live component", true, false)]
    [InlineData("a destroyed component", true, true)]
    [InlineData("a plain object", false, false)]
    public void The_failure_is_logged_with_the_listeners_object_as_context_only_while_it_lives(string why, bool component, bool destroyed)
    {
        using var host = new LoggedHost();
        var part = new Orvo.Engine.SceneObject("owner").AddComponent<FailingPart>();
        // Destroying the component does not stop the delegate from being called: the failure is
        // still logged, only without a context.
        if (destroyed) Orvo.Engine.EngineObject.Destroy(part);
        var e = new CustomEvent();
        e.AddListener(component ? part.Fail : FailsWithout);

        e.Invoke();

        var expected = component && !destroyed ? part : null;
        // Compared by reference, so that the result does not depend on how an engine object
        // defines equality.
        Assert.True(ReferenceEquals(expected, Assert.Single(host.Errors).Context), why);
    }

    [Fact]
    public void An_adapted_failing_listener_is_reported_by_the_callable_that_was_attached()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int>();
        // The event passes an int that this method does not take, so the entry is adapted. The
        // report must name FailsWithout and not the adapter, and still list the event's own
        // argument, 8.
        e.AddListener(new CustomAction(FailsWithout));
        e.Invoke(8);
        Assert.Contains("method `FailsWithout` of `failure fixture` with event arguments {8}.", Assert.Single(host.Errors).Message);

        var bare = new CustomEvent();
        bare.AddListener(FailsWithout);
        bare.Invoke();
        // The first event's error is still in the log, so the newest entry is the one to read.
        Assert.Contains("with no event arguments.", host.Errors.Last().Message);
    }

    [Fact]
    public void With_catching_off_the_failure_propagates_and_stops_the_pass()
    {
        var e = new CustomEvent<int, string>();
        e.AddListener(Before);
        e.AddListener(Fails);
        SystemSettings.m_CatchExceptions = false;
        try
        {
            Assert.Throws<InvalidOperationException>(() => e.Invoke(1, "a"));
        }
        finally
        {
            // The setting is static and would otherwise stay off for tests that run later.
            SystemSettings.m_CatchExceptions = true;
        }
        // Before was attached first and so would run last; the exception from Fails ended the pass
        // ahead of it.
        Assert.Empty(_calls);

        // The failed pass is over: removals made now are not remembered for it (which would allocate).
        e.AddListener(After);
        var before = GC.GetAllocatedBytesForCurrentThread();
        e.RemoveAllListeners();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        e.AddListener(After);
        e.Invoke(1, "a");
        Assert.Equal(["after"], _calls);
    }

    [Fact]
    public void A_listener_that_fires_the_event_again_and_then_fails_is_the_one_reported_and_the_pass_goes_on_below_it()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int, string>();
        Action<int, string> firesAgainThenFails = (depth, text) =>
        {
            // Stops the recursion: the inner firing passes 1, so this listener returns there and
            // fails only in the outer pass.
            if (depth > 0) return;
            e.Invoke(1, "inner");
            throw new InvalidOperationException("after the inner pass");
        };
        e.AddListener(Before);
        e.AddListener(firesAgainThenFails);
        e.AddListener(After);
        e.Invoke(0, "outer");

        // The inner pass called every listener, the outer one those above and below the failing one, each once.
        Assert.Equal(["after", "after", "before", "before"], _calls);
        var message = Assert.Single(host.Errors).Message;
        Assert.Contains($"method `{firesAgainThenFails.Method.Name}` of", message);
        // The arguments must be those of the outer pass, 0 and outer, even though the inner pass
        // with 1 and inner ran in between.
        Assert.Contains("with event arguments {0, outer}.", message);
    }

    [Fact]
    public void A_listener_that_detaches_entries_and_then_fails_is_still_the_one_reported()
    {
        using var host = new LoggedHost();
        var e = new CustomEvent<int>();
        e.AddListener(v => _calls.Add("first"));
        e.AddListener(v => _calls.Add("second"));
        // Declared ahead of its body because the lambda refers to itself in order to detach
        // itself.
        Action<int> failing = null!;
        failing = v =>
        {
            e.RemoveListener(failing);
            // Empties the list while its own call is still running. The report must nevertheless
            // name this listener, and first and second, not yet reached, are no longer called.
            e.RemoveAllListeners();
            throw new InvalidOperationException("gone");
        };
        e.AddListener(failing);
        e.AddListener(Record);
        e.Invoke(5);

        Assert.Equal(["5"], _calls);
        Assert.Contains($"method `{failing.Method.Name}` of", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void An_entry_of_another_kind_is_asked_for_its_callable_at_every_firing()
    {
        var entry = new SwitchingEntry { Action = Record };
        var e = new ForeignEvent();
        e.Attach(entry);
        e.Invoke(1);
        // A null callable is skipped without removing the entry, which is why the callable set
        // next is heard at the third firing.
        entry.Action = null;
        e.Invoke(2);
        entry.Action = v => _calls.Add("now " + v);
        e.Invoke(3);
        Assert.Equal(["1", "now 3"], _calls);

        // An entry that cannot even say what to call is not a failing listener: its failure leaves the firing.
        using var host = new LoggedHost();
        // Attached after the broken entry and so called before it: the "4" is recorded before the
        // exception leaves Invoke.
        e.AddListener(Record);
        entry.Broken = true;
        Assert.Equal("broken entry", Assert.Throws<InvalidOperationException>(() => e.Invoke(4)).Message);
        Assert.Equal(["1", "now 3", "4"], _calls);
        e.RemoveAllListeners();
        // The event must stay usable after the exception; with its entries gone, this firing has
        // nothing to do and must not throw.
        e.Invoke(5);
    }

    private void Record(int value) => _calls.Add(value.ToString());

    private sealed class SwitchingEntry : IActionReference<Action<int>>
    {
        private Action<int>? _action;
        public bool Broken;
        /// <summary>
        /// The getter can change its answer or throw between firings, so a callable remembered from
        /// an earlier firing would give a different result in the test.
        /// </summary>
        public Action<int>? Action { get => Broken ? throw new InvalidOperationException("broken entry") : _action; set => _action = value; }
        public Delegate? InternalAction => null;
        public bool Equals(IActionReference<Action<int>>? other) => ReferenceEquals(this, other);
    }

    private sealed class ForeignEvent : CustomEvent<int>
    {
        /// <summary>
        /// Hands the entry over as it is, with no CustomAction round it, so the event has to deal
        /// with a foreign implementation of the interface.
        /// </summary>
        public void Attach(IActionReference<Action<int>> entry) => AddListener(entry);
    }
}
