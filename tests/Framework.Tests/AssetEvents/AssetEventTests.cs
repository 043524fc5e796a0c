/*
 * Checks events that live in assets: subscribing, firing, the actions and events they publish for
 * wiring, and the callbacks run when they are unloaded. Listeners write to a shared list of calls,
 * which the tests compare after each firing. Calling Initialize stands for the asset being enabled
 * again and clears the listeners, while shutting down the host unloads the asset. The last test
 * repeats the main rules for each number of arguments from none to six.
 */
using Orvo.Engine;
using Orvo.Framework.AssetEvents;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.AssetEvents;

public class AssetEventTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory case, so the list
    /// starts empty every time.
    /// </summary>
    private readonly List<string> _calls = new();

    private void OnValue(int value) => _calls.Add("value " + value);

    [Fact]
    public void Listeners_subscribe_through_the_event_and_are_dropped_when_the_asset_is_enabled_again()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<AssetEvent<int>>();
        asset.FireEvent(0);
        asset.Event += OnValue;
        asset.Event += OnValue;
        asset.FireEvent(1);
        // One removal ends both subscriptions. A plain C# event would keep the second one, and
        // "value 2" would be recorded.
        asset.Event -= OnValue;
        asset.FireEvent(2);
        Assert.Equal(["value 1", "value 1"], _calls);

        asset.Event += OnValue;
        asset.Initialize();
        asset.FireEvent(3);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void The_published_firing_action_can_be_wired_to_a_longer_event()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<AssetEvent<int>>();
        asset.Event += OnValue;
        var actions = new List<BaseAction>();
        var events = new List<BaseEvent>();
        asset.AddActions(new ActionList(actions));
        asset.AddEvents(new EventList(events));

        var source = new CustomEvent<int, string>();
        // The action takes one int while the event passes an int and a string; the wiring keeps
        // the leading argument and drops the rest.
        source.AddListener(Assert.Single(actions));
        source.Invoke(9, "dropped");
        Assert.Equal(["value 9"], _calls);
        Assert.Equal(typeof(int), Assert.Single(Assert.Single(events).ArgTypes));
    }

    [Fact]
    public void Unloading_tells_the_remembered_callables_and_keeps_them()
    {
        using var logged = new LoggedHost();
        IMultipleEventHandler asset = Asset.Create<AssetEvent>();
        asset.AddOnDestroy(owner => _calls.Add(owner == asset ? "self" : "other"));
        logged.Host.Shutdown();
        Assert.Equal(["self"], _calls);
    }

    public static TheoryData<Type> EveryArity() => new(
        typeof(AssetEvent), typeof(AssetEvent<int>), typeof(AssetEvent<int, int>), typeof(AssetEvent<int, int, int>),
        typeof(AssetEvent<int, int, int, int>), typeof(AssetEvent<int, int, int, int, int>), typeof(AssetEvent<int, int, int, int, int, int>));

    [Theory]
    [MemberData(nameof(EveryArity))]
    public void Every_arity_drops_its_listeners_when_initialised_and_tells_its_remembered_callables_when_unloaded(Type type)
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create(type);
        var events = new List<BaseEvent>();
        var actions = new List<BaseAction>();
        ((IMultipleEvent)asset).AddEvents(new EventList(events));
        ((IMultipleEventHandler)asset).AddActions(new ActionList(actions));
        var fire = Assert.Single(actions);
        // Fires without knowing the arity at compile time: one boxed 0 is passed per argument
        // type, and null when the action has no argument types.
        void Fire() => fire.RawAction!.DynamicInvoke(fire.ArgTypes?.Select(_ => (object)0).ToArray());
        var heard = 0;
        // A listener without parameters can be attached to an event of any arity, so one counter
        // serves all the cases.
        new CustomAction(() => heard++).AddToEvent(Assert.Single(events));
        Fire();
        Assert.Equal(1, heard);

        ((Orvo.Framework.ResourceCore.BaseResource)asset).Initialize();
        // The action was fetched before Initialize and still fires the same asset, so a count that
        // stays at 1 shows that the listener is gone.
        Fire();
        Assert.Equal(1, heard);

        ((IMultipleEventHandler)asset).AddOnDestroy(owner => _calls.Add(owner == asset ? "self" : "other"));
        logged.Host.Shutdown();
        Assert.Equal(["self"], _calls);
    }
}
