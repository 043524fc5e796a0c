/*
 * Covers which callables an event accepts and how they are found again for removal. A callable
 * that takes fewer values than the event is adapted and gets the leading ones; one whose
 * parameters do not match those leading values, or that takes more, is refused. Removal goes by
 * the method and target behind an entry, so a freshly made wrapper finds an earlier one. The small
 * methods at the top are the callables, and they report to _calls so that a test can see who was
 * reached.
 */
using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class EventAttachingTests
{
    private readonly List<string> _calls = new();

    private void None() => _calls.Add("none");
    private void First(int value) => _calls.Add($"first {value}");
    private void Text(string value) => _calls.Add(value);
    private void Three(int a, string b, bool c) => _calls.Add("three");

    [Fact]
    public void A_shorter_action_gets_the_leading_values_and_can_be_removed_again()
    {
        var e = new CustomEvent<int, string>();
        BaseAction none = new CustomAction(None);
        BaseAction first = new CustomAction<int>(First);
        e.AddListener(none);
        e.AddListener(first);
        e.Invoke(4, "x");
        Assert.Equal(["first 4", "none"], _calls);

        _calls.Clear();
        // A new wrapper round the same method is enough to remove the adapted entry; the instance
        // used for attaching is not needed.
        e.RemoveListener(new CustomAction(None));
        e.Invoke(5, "y");
        Assert.Equal(["first 5"], _calls);

        _calls.Clear();
        e.AddListener(none);
        e.RemoveListener(new CustomAction<int>(First));
        e.Invoke(6, "z");
        Assert.Equal(["none"], _calls);
    }

    [Fact]
    public void Every_arity_accepts_a_callable_without_arguments()
    {
        BaseAction none = new CustomAction(None);
        // Held as BaseEvent because attaching works through the base type. Firing needs the exact
        // arity, hence the casts below.
        BaseEvent[] events = [new CustomEvent<int>(), new CustomEvent<int, int, int>(), new CustomEvent<int, int, int, int, int, int>()];
        foreach (var e in events) e.AddListener(none);
        ((CustomEvent<int>)events[0]).Invoke(1);
        ((CustomEvent<int, int, int>)events[1]).Invoke(1, 2, 3);
        ((CustomEvent<int, int, int, int, int, int>)events[2]).Invoke(1, 2, 3, 4, 5, 6);
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void Actions_that_do_not_fit_are_rejected_with_the_add_or_remove_message()
    {
        var e = new CustomEvent<int, string>();
        // Fails on the first parameter: the leading value is an int, the method wants a string.
        // The next one matches both values but asks for a third the event does not have.
        var wrongType = new CustomAction<string>(Text);
        var tooLong = new CustomAction<int, string, bool>(Three);

        var add = Assert.Throws<ActionNotSupportedException>(() => e.AddListener(wrongType));
        Assert.Equal("CustomEvent of type Int32, String does not support registering action: EventAttachingTests.Text(String)", add.Message);
        // Removal checks the fit as well and throws, although this action was never attached,
        // rather than quietly finding nothing.
        var remove = Assert.Throws<ActionNotSupportedException>(() => e.RemoveListener(wrongType));
        Assert.StartsWith("CustomEvent of type Int32, String does not support unregistering action: ", remove.Message);
        var longer = Assert.Throws<ActionNotSupportedException>(() => e.AddListener(tooLong));
        Assert.StartsWith("CustomEvent of type Int32, String does not support registering action: ", longer.Message);

        // The refused actions left nothing behind, so this firing reaches no one.
        e.Invoke(1, "a");
        Assert.Empty(_calls);
    }

    [Fact]
    public void An_absent_callable_is_refused_only_when_it_needs_adapting()
    {
        var e = new CustomEvent<int, string>();
        // One parameter against two means a converter has to be built, and that refuses a null
        // callable at once. With both parameters matching, as below, no converter is needed, the
        // entry is accepted and firing skips it.
        var error = Assert.Throws<ArgumentException>(() => e.AddListener(new CustomAction<int>(null)));
        Assert.Equal("The internal action of ActionConverter1Args<Int32, String> can not be null", error.Message);

        e.AddListener(new CustomAction<int, string>(null));
        e.Invoke(1, "a");
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removing_a_bare_callable_removes_every_entry_calling_it_leaves_adapted_ones_and_makes_nothing()
    {
        var e = new CustomEvent<int>();
        Action<int> first = First;
        e.AddListener(first);
        e.AddListener(new CustomAction(None));
        // This makes a second delegate, equal to the first by method and target, so the single
        // removal below has to take out both.
        e.AddListener(First);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Uses the delegate made earlier, because converting the method group here would allocate
        // inside the measured stretch.
        e.RemoveListener(first);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        e.Invoke(7);
        Assert.Equal(["none"], _calls);
    }
}
