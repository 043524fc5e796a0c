/*
 * Checks the destroy notifications of components and assets, reached through
 * IMultipleEventHandler. Callables run in the order they were added, unlike a CustomEvent's
 * newest-first order, and receive the owner.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Xunit;

namespace Orvo.Framework.Tests.Events;

public class EventableNotificationTests
{
    private readonly List<string> _calls = new();

    private void First(IMultipleEventHandler owner) => _calls.Add("first " + ((EngineObject)owner).Name);
    private void Second(IMultipleEventHandler owner) => _calls.Add("second");

    private sealed class Publisher : EventableBehaviour { }

    private sealed class Store : EventableAsset { }

    [Fact]
    public void A_destroyed_component_calls_its_remembered_callables_in_order_once()
    {
        using var logged = new LoggedHost();
        IMultipleEventHandler publisher = new SceneObject("pub").AddComponent<Publisher>();
        publisher.AddOnDestroy(First);
        publisher.AddOnDestroy(Second);
        publisher.AddOnDestroy(First);
        // First was added twice and this takes out only the later one, which leaves First, Second.
        publisher.RemoveOnDestroy(First);
        // The same method on another fixture instance has a different target, so nothing is
        // removed.
        publisher.RemoveOnDestroy(new EventableNotificationTests().First);

        EngineObject.Destroy((EngineObject)publisher);
        Assert.Equal(["first pub", "second"], _calls);
    }

    [Fact]
    public void A_disabled_asset_notifies_and_a_failing_callable_does_not_stop_the_rest()
    {
        using var logged = new LoggedHost();
        IMultipleEventHandler store = Asset.Create<Store>();
        store.AddOnDestroy(_ => throw new InvalidOperationException("boom"));
        store.AddOnDestroy(Second);

        // Shutting the host down is what triggers the asset's notification; the throwing callable
        // runs first, so "second" proves that the rest go on.
        logged.Host.Shutdown();
        Assert.Equal(["second"], _calls);
        Assert.Contains(logged.Logs.Entries, e => e.Exception is InvalidOperationException);
    }
}
