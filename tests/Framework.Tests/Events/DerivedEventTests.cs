/*
 * Pins what a class derived from CustomEvent may rely on: its InvokeEvent override wraps the call
 * of each listener, and its own edits of m_ActionList count at the next firing. The list holds
 * entries in the order they were attached and a firing walks it from the end, so expected calls
 * read backwards. Listeners write to the shared _calls list, which is cleared between firings
 * where a test checks them one by one. The LoggedHost captures errors, so a listener failure that
 * was caught and logged would still show.
 */
using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class DerivedEventTests
{
    private readonly List<string> _calls = new();

    [Fact]
    public void A_derived_event_calls_each_listener_through_its_own_override()
    {
        using var host = new LoggedHost();
        var e = new WatchedEvent(_calls);
        e.AddListener(v => _calls.Add("first " + v));
        e.AddListener(new CustomAction(() => _calls.Add("second")));
        // A null callable is accepted without an exception and leaves nothing to call: "seen"
        // appears only twice below.
        e.AddListener((Action<int>)null!);

        e.Invoke(4);

        Assert.Equal(["seen", "second", "seen", "first 4"], _calls);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Entries_a_derived_event_puts_into_its_list_directly_are_called_like_any_other()
    {
        using var host = new LoggedHost();
        var e = new EditingEvent();
        e.Append(v => _calls.Add("a"));
        e.Append(v => _calls.Add("b"));
        e.Append(v => _calls.Add("c"));
        e.Invoke(1);
        Assert.Equal(["c", "b", "a"], _calls);

        _calls.Clear();
        e.AddListener(v => _calls.Add("added"));
        // The list is now inserted, a, b, c, added, and is called from the right. The two
        // RemoveFirst calls further down take out inserted and a, leaving added, c, b.
        e.InsertFirst(v => _calls.Add("inserted"));
        e.Invoke(2);
        Assert.Equal(["added", "c", "b", "a", "inserted"], _calls);

        _calls.Clear();
        e.RemoveFirst();
        e.RemoveFirst();
        e.Invoke(3);
        Assert.Equal(["added", "c", "b"], _calls);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_entry_replaced_in_place_or_a_whole_new_list_is_what_the_next_firing_calls()
    {
        using var host = new LoggedHost();
        var e = new EditingEvent();
        e.Append(v => _calls.Add("a"));
        e.Append(v => _calls.Add("b"));
        // Firing before the edits matters: anything the event kept from this pass would show up as
        // a stale "a" after the replacement.
        e.Invoke(1);

        e.ReplaceFirst(v => _calls.Add("replaced"));
        e.Invoke(2);
        e.StartNewList(v => _calls.Add("new list"));
        e.Invoke(3);

        Assert.Equal(["b", "a", "b", "replaced", "new list"], _calls);
        Assert.Empty(host.Errors);
    }

    private sealed class WatchedEvent(List<string> calls) : CustomEvent<int>
    {
        protected override void InvokeEvent(IActionReference<Action<int>> reference, in Args args)
        {
            // Noted before the base call, which runs the listener, so "seen" comes ahead of that
            // listener's own entry.
            calls.Add("seen");
            base.InvokeEvent(reference, args);
        }
    }

    private sealed class EditingEvent : CustomEvent<int>
    {
        /// <summary>
        /// The list can still be null before the first entry, so it is made here on demand. The
        /// other editing methods expect it to exist, and all but StartNewList need an entry
        /// attached first.
        /// </summary>
        public void Append(Action<int> action) => (m_ActionList ??= new()).Add(new CustomAction<int>(action));

        public void InsertFirst(Action<int> action) => m_ActionList!.Insert(0, new CustomAction<int>(action));

        public void RemoveFirst() => m_ActionList!.RemoveAt(0);

        public void ReplaceFirst(Action<int> action) => m_ActionList![0] = new CustomAction<int>(action);

        public void StartNewList(Action<int> action) => m_ActionList = [new CustomAction<int>(action)];
    }
}
