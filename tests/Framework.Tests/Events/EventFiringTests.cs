/*
 * Pins the order of a firing, the effect of changes made while it runs, and its memory use.
 * Listeners are called newest first; one attached during a pass waits for the next, while one
 * removed before its turn is not called. The allocation tests read the thread's byte counter
 * before and after the measured calls and expect no difference, so delegates, wrappers and lists
 * have to be made before the first reading. Tests that measure a first firing call
 * RunFiringPathsOnce beforehand.
 */
using Xunit;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Events;

public class EventFiringTests
{
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");

    [Fact]
    public void Listeners_are_called_newest_first_and_duplicates_count_twice()
    {
        var e = new CustomEvent();
        // Firing with no listeners yet must simply do nothing.
        e.Invoke();
        e.AddListener(A);
        e.AddListener(B);
        e.AddListener(C);
        e.AddListener(A);
        e.Invoke();
        Assert.Equal(["A", "C", "B", "A"], _calls);

        _calls.Clear();
        // One removal takes out both A entries. The next call names an action that was never
        // attached and changes nothing.
        e.RemoveListener(A);
        e.RemoveListener(new CustomAction(() => { }));
        e.Invoke();
        Assert.Equal(["C", "B"], _calls);
    }

    [Fact]
    public void Removal_matches_the_same_method_on_the_same_target_only()
    {
        var other = new EventFiringTests();
        var e = new CustomEvent<int>();
        e.AddListener(new CustomAction<int>(Record));
        e.AddListener(other.Record);
        // Only the entry bound to this instance goes; the same method on the other instance is a
        // different target and still hears the 5.
        e.RemoveListener((BaseAction)new CustomAction<int>(Record));
        e.Invoke(5);
        Assert.Empty(_calls);
        Assert.Equal(["5"], other._calls);
    }

    [Fact]
    public void Listener_changes_during_a_pass_do_not_disturb_it()
    {
        var e = new CustomEvent();
        Action? self = null;
        // Removes itself and attaches C in the middle of the pass. B and A are still called once
        // each, and C is first heard at the next firing, as the newest entry.
        self = () => { _calls.Add("self"); e.RemoveListener(self!); e.AddListener(C); };
        e.AddListener(A);
        e.AddListener(B);
        e.AddListener(self);
        e.Invoke();
        Assert.Equal(["self", "B", "A"], _calls);

        _calls.Clear();
        e.Invoke();
        Assert.Equal(["C", "B", "A"], _calls);
    }

    [Fact]
    public void Removing_lower_entries_during_a_pass_is_safe()
    {
        var e = new CustomEvent();
        e.AddListener(A);
        e.AddListener(B);
        // The newest listener runs first and clears the rest, so A and B are gone before their
        // turn.
        e.AddListener(() => { _calls.Add("clear"); e.RemoveAllListeners(); });
        e.Invoke();
        Assert.Equal(["clear"], _calls);
    }

    [Fact]
    public void Firing_from_inside_a_listener_runs_a_nested_pass()
    {
        var e = new CustomEvent<int>();
        e.AddListener(Record);
        // With 0 this listener fires again before Record has had its turn, so the inner pass
        // records 1 first. The inner call gets 1 and does not fire a third time.
        e.AddListener(depth => { if (depth == 0) e.Invoke(1); });
        e.Invoke(0);
        Assert.Equal(["1", "0"], _calls);
    }

    [Fact]
    public void An_event_wired_before_it_fires_makes_nothing_at_its_first_firing_and_hears_one_added_while_firing_next_time()
    {
        RunFiringPathsOnce();
        var e = new CustomEvent<int>();
        var heard = 0;
        for (var i = 0; i < 5; i++) e.AddListener(_ => heard++);
        Action<int> late = _ => heard += 100;
        Action<int> adding = _ => { if (heard < 100) e.AddListener(late); };
        e.AddListener(adding);
        // Attached and removed again before any firing, so the first pass must reach just the five
        // counters.
        e.RemoveListener(adding);

        var before = GC.GetAllocatedBytesForCurrentThread();
        e.Invoke(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, heard);

        e.AddListener(adding);
        e.Invoke(0);
        e.Invoke(0);
        // The first firing brings heard to 5. In the second, adding attaches late, which is not
        // called yet: 10. In the third, late runs first and makes 110, so adding attaches nothing
        // more, and the counters end at 115.
        Assert.Equal(5 + 5 + 5 + 100, heard);
    }

    [Fact]
    public void A_listener_that_leaves_as_it_is_called_makes_nothing_and_is_not_heard_again()
    {
        RunFiringPathsOnce();
        var e = new CustomEvent<int>();
        // Given room up front, so that recording a call does not grow the list inside the measured
        // stretch.
        var heard = new List<string>(8);
        Action<int> once = null!;
        once = _ => { heard.Add("once"); e.RemoveListener(once); };
        e.AddListener(_ => heard.Add("kept"));
        e.AddListener(once);

        var before = GC.GetAllocatedBytesForCurrentThread();
        e.Invoke(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        e.Invoke(0);
        Assert.Equal(["once", "kept", "kept"], heard);
    }

    [Fact]
    public void Room_made_for_listeners_lets_them_attach_and_fire_without_making_anything()
    {
        RunFiringPathsOnce();
        var e = new CustomEvent<int>();
        var heard = 0;
        // The wrappers are made here, outside the measurement, so that only the event's own work
        // is counted.
        var actions = Enumerable.Range(1, 6).Select(k => new CustomAction<int>(v => heard += k * v)).ToArray();
        e.AddListener(actions[0]);
        // One listener is already attached, and the room asked for covers the five still to come.
        // Fired with 1, the six add up to 1+2+3+4+5+6 = 21.
        e.MakeRoomFor(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < actions.Length; i++) e.AddListener(actions[i]);
        e.Invoke(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(21, heard);
    }

    [Fact]
    public void Firing_ten_listeners_allocates_nothing()
    {
        var e = new CustomEvent<int, float>();
        var sum = 0f;
        for (var i = 0; i < 10; i++) e.AddListener((a, b) => sum += a + b);
        // An adapted listener joins the ten, so passing on only the leading value has to be free
        // of allocation too.
        e.AddListener(new CustomAction<int>(_ => sum++));
        // A firing ahead of the measurement takes the first-use costs; the thousand that follow
        // must add nothing.
        e.Invoke(1, 2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) e.Invoke(i, 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(7, 7)]
    public void Initial_event_size_is_at_least_one(int written, int stored)
    {
        var previous = SystemSettings.InitialEventSize;
        SystemSettings.InitialEventSize = written;
        Assert.Equal(stored, SystemSettings.InitialEventSize);
        // The setting is static, so the earlier value is put back for other tests.
        SystemSettings.InitialEventSize = previous;
    }

    private void Record(int value) => _calls.Add(value.ToString());

    // The runtime's one-time work on the first use of a path (type loading, generic look-ups, lazily made statics)
    // allocates in whichever test gets there first; a throwaway event takes it, so the bytes counted are the event's.
    private static void RunFiringPathsOnce()
    {
        var e = new CustomEvent<int>();
        Action<int> once = null!;
        // Goes through the removal of a listener during its own call, as the next one does for
        // attaching during a pass; the measured tests rely on both.
        once = _ => e.RemoveListener(once);
        Action<int> adding = _ => e.AddListener(_ => { });
        e.AddListener(_ => { });
        e.AddListener(once);
        e.AddListener(adding);
        e.MakeRoomFor(4);
        e.AddListener(new CustomAction<int>(_ => { }));
        e.Invoke(0);
        e.RemoveListener(adding);
        // Fires once more after the changes made during the first pass and the removal that
        // followed it.
        e.Invoke(0);
    }
}
