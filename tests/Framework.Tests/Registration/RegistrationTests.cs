/*
 * Checks the components that connect stored actions to stored events, and how those connections
 * are undone. A typical test builds a Wiring, adds a registeror with entries that pair an action
 * index with an event index, invokes the source's events and reads the target's Calls. The
 * registerors differ in when they attach and detach: around creation, enabling or destruction. The
 * last two tests use EventUnregisteror directly, without a registeror.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Registration;

public class RegistrationTests
{
    private const string TargetType = "Orvo.Framework.Tests.Registration.ActionTarget";
    private const string SourceType = "Orvo.Framework.Tests.Registration.EventSource";

    [Fact]
    public void Wirings_attach_stored_actions_to_stored_events_at_creation()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        // RegisterData takes action owner, action index, event owner and event index. The last two
        // entries lack an owner and are skipped without a log entry; had the first of them been
        // wired, a "miss" would show up below.
        w.Add<AwakeeEventRegisteror>(true,
            w.Wire(0, 0), w.Wire(1, 1), w.Wire(0, 1), new RegisterData(null, 2, w.Source, 0), new RegisterData(w.Target, 2, null, 0));

        w.Source.Plain.Invoke();
        w.Source.Number.Invoke(4);

        // The argument-less action also listens to the integer event, dropping the value; newest listener first.
        Assert.Equal(["hit", "hit", "number 4"], w.Target.Calls);
        Assert.Empty(logged.Logs.Entries);
    }

    [Fact]
    public void A_bad_index_or_an_unfitting_action_is_logged_and_the_other_entries_are_still_wired()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        // In order: action index 3 is past the last index 2, an integer action is put on an event
        // without arguments, event index 2 is past the last index 1, and a valid entry follows
        // that must still be wired.
        w.Add<AwakeeEventRegisteror>(true, w.Wire(3, 0), w.Wire(1, 0), w.Wire(0, 2), w.Wire(2, 0));

        w.Source.Plain.Invoke();

        Assert.Equal(["miss"], w.Target.Calls);
        // The unfitting action is logged twice, once as text and once as an exception entry; the
        // latter is filtered out here and checked on its own below.
        var errors = logged.Errors.Where(e => e.Exception is null).Select(e => e.Message).ToList();
        Assert.Equal(
        [
            $"The stored action index 3 is not in the range (0-2) of added actions by dst. The AddActions() code in {TargetType} or the Orvo.Framework.GenericEventSystem.IMultipleEventHandler reference in reg may have changed. Try reselecting the desired action in registeror.",
            $"The multiple registeration for MultipleAction \"dst\" of type {TargetType} with index 1 and MultipleEvent \"src\" of type {SourceType} with index 0 was failed by exception.",
            $"The stored event index 2 is not in the range (0-1) of added events by src. The AddEvents() code in {SourceType} or the Orvo.Framework.GenericEventSystem.IMultipleEvent reference in reg may have changed. Try reselecting the desired event in registeror.",
        ], errors);
        var exception = Assert.Single(logged.Logs.Entries, e => e.Exception is not null);
        Assert.IsType<ActionNotSupportedException>(exception.Exception);
        Assert.Same(w.Target, exception.Context);
    }

    /// <summary>
    /// Lacks the action interface, so the cast in RegisterEvents fails on it.
    /// </summary>
    private sealed class Plain : Behaviour { }

    [Fact]
    public void An_object_without_the_interface_stops_the_loop_with_an_invalid_cast()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        var plain = new SceneObject("plain").AddComponent<Plain>();
        var registeror = w.Add<DestroyeeEventRegisteror>(false, new RegisterData(plain, 0, w.Source, 0), w.Wire(0, 0));
        // Added inactive and switched on afterwards, so that the exception comes from the direct
        // RegisterEvents call below and not from creation.
        registeror.m_IsActive = true;

        Assert.Throws<InvalidCastException>(registeror.RegisterEvents);
        w.Source.Plain.Invoke();
        // The valid entry stands second in the list, and the exception on the first one keeps it
        // from being wired.
        Assert.Empty(w.Target.Calls);
    }

    [Fact]
    public void An_inactive_registeror_wires_nothing_yet_still_looks_its_entries_up_when_unregistering()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        // The invalid index 5 makes the lookup visible: nothing is logged while the registeror is
        // inactive, but the error appears once destruction unregisters.
        var registeror = w.Add<DestroyeeEventRegisteror>(false, w.Wire(0, 0), w.Wire(5, 0));
        w.Source.Plain.Invoke();
        Assert.Empty(w.Target.Calls);
        Assert.Empty(logged.Errors);

        EngineObject.Destroy(registeror);
        Assert.Contains(logged.Errors, e => e.Message.StartsWith("The stored action index 5 is not in the range (0-2)", StringComparison.Ordinal));
    }

    [Fact]
    public void Listeners_are_detached_when_the_registeror_is_disabled_or_destroyed()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        var toggled = w.Add<EnableeEventRegisteror>(true, w.Wire(0, 0));
        // Wired after the other registeror, so its "miss" comes first when the event is invoked.
        var destroyed = w.Add<DestroyeeEventRegisteror>(true, w.Wire(2, 0));

        w.Source.Plain.Invoke();
        Assert.Equal(["miss", "hit"], w.Target.Calls);

        // Repeated toggling would expose a listener that was left behind or attached twice.
        for (var i = 0; i < 2; i++)
        {
            toggled.Enabled = false;
            toggled.Enabled = true;
        }
        toggled.Enabled = false;
        EngineObject.Destroy(destroyed);
        w.Target.Calls.Clear();
        w.Source.Plain.Invoke();
        Assert.Empty(w.Target.Calls);

        // Enabling attaches the listener once more, while the destroyed registeror stays silent.
        toggled.Enabled = true;
        w.Source.Plain.Invoke();
        Assert.Equal(["hit"], w.Target.Calls);
    }

    [Fact]
    public void A_listener_goes_when_the_action_owner_is_destroyed_before_the_event_owner()
    {
        using var logged = new LoggedHost();
        var w = new Wiring(logged);
        w.Add<AwakeeEventRegisteror>(true, w.Wire(0, 0));
        var toggled = w.Add<EnableeEventRegisteror>(true, w.Wire(1, 1));
        // Toggling registers the entry a second time, so clean-up is checked for a renewed
        // connection as well as for a first one.
        toggled.Enabled = false;
        toggled.Enabled = true;
        var calls = w.Target.Calls;

        // The events outlive the target, so its listeners must be gone from both before they are
        // invoked.
        EngineObject.Destroy(w.Target);
        w.Source.Plain.Invoke();
        w.Source.Number.Invoke(1);

        Assert.Empty(calls);
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void An_owner_reporting_its_end_with_nothing_still_loses_the_listener_and_is_told_why()
    {
        using var logged = new LoggedHost();
        var plain = new CustomEvent();
        var calls = 0;
        var action = new CustomAction(() => calls++);
        plain.AddListener(action);

        // Null stands in the owner's place: the listener is removed all the same, and the wrong
        // call is logged as an error.
        new EventUnregisteror(plain, action).OnActionDestroyed(null!);
        plain.Invoke();

        Assert.Equal(0, calls);
        var error = Assert.Single(logged.Errors);
        Assert.Contains("reported its end with nothing instead of itself", error.Message);
    }

    [Fact]
    public void An_unregisteror_that_has_run_forgets_itself_so_the_owners_end_does_not_run_it_again()
    {
        using var logged = new LoggedHost();
        var owner = new SceneObject("owner").AddComponent<ActionTarget>();
        var plain = new CustomEvent();
        var calls = 0;
        var action = new CustomAction(() => calls++);
        plain.AddListener(action);
        // The handler is hooked to the owner's end on the next line and also called directly
        // below, so without care it could run twice.
        var unregisteror = new EventUnregisteror(plain, action);
        ((IMultipleEventHandler)owner).AddOnDestroy(unregisteror.OnActionDestroyed);

        unregisteror.OnActionDestroyed(owner);
        // The same action is attached again. If the owner's end still ran the unregisteror, it
        // would remove this listener too and the count would be 0 instead of 1.
        plain.AddListener(action);
        EngineObject.Destroy(owner);
        plain.Invoke();

        Assert.Equal(1, calls);
    }
}
