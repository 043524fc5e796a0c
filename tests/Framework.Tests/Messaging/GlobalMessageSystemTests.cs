/*
 * Checks a message hub that hands a message to its handlers at once, with TriggerMessage, or as
 * the host steps, with QueueMessage. Handlers are found by the message's simple type name and run
 * in the order they were attached until one returns true. Delivery from the queue keeps to a time
 * budget per frame, so the queue tests attach first, then queue, then step and compare what
 * arrived.
 */
using Orvo.Engine;
using Orvo.Framework.GlobalMessagingSystem;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Messaging;

public class GlobalMessageSystemTests
{
    public class Ping : BaseMessage
    {
        public int number;
    }

    public class Pong : BaseMessage { }

    public class LoudPing : Ping { }

    public static class Elsewhere
    {
        // Same simple name as its base, so it travels as one.
        public class Ping : GlobalMessageSystemTests.Ping { }
    }

    private static GlobalMessageSystem Hub() => new SceneObject("Hub").AddComponent<GlobalMessageSystem>();

    [Fact]
    public void HandlersRunInOrderUntilOneConsumesAndAreStoredOnce()
    {
        using var env = new LoggedHost();
        var hub = Hub();
        var calls = new List<string>();
        // Returning true consumes the message: number 0 reaches both handlers, number 1 stops at
        // the first.
        MessageHandler first = m => { calls.Add("first"); return ((Ping)m).number > 0; };
        MessageHandler second = _ => { calls.Add("second"); return false; };

        Assert.True(hub.AttachListener<Ping>(first));
        Assert.False(hub.AttachListener<Ping>(first));
        Assert.True(hub.AttachListener<Ping>(second));
        hub.TriggerMessage(new Ping());
        hub.TriggerMessage(new Ping { number = 1 });

        Assert.Equal(["first", "second", "first"], calls);
    }

    [Fact]
    public void MessagesRouteByTheSimpleNameOfTheirType()
    {
        using var env = new LoggedHost();
        var hub = Hub();
        var names = new List<string>();
        hub.AttachListener<Ping>(m => { names.Add(m.GetType().FullName!); return false; });

        // LoudPing derives from Ping, but its own name has no handler, so inheritance does not
        // route it; Elsewhere.Ping arrives because the names match.
        hub.TriggerMessage(new LoudPing());
        hub.TriggerMessage(new Pong());
        hub.TriggerMessage(new Elsewhere.Ping());

        Assert.Equal([typeof(Elsewhere.Ping).FullName!], names);
        // Queueing is refused when the message's name has no handler.
        Assert.False(hub.QueueMessage(new Pong()));
        Assert.False(hub.AttachListener(null, _ => true));
        Assert.Equal([GlobalMessageSystem.NoMessageTypeMessage], env.Logs.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
    }

    /// <summary>
    /// The counts fit each delivery adding the whole frame time until the sum passes the budget.
    /// With 0.5 and 0.25, two deliveries just reach the budget, so a third follows: 3 a frame. With
    /// 0.16667 and 0.05 the sum passes at the fourth. A budget of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(0.16667f, 0.05f, new[] { 4, 8, 10 })]
    [InlineData(0.5f, 0.25f, new[] { 3, 6, 9 })]
    [InlineData(0f, 0.05f, new[] { 10, 10, 10 })]
    public void QueuedMessagesAreDeliveredInOrderUnderTheFrameBudget(float budget, float frameSeconds, int[] deliveredAfterEachFrame)
    {
        using var env = new LoggedHost();
        var hub = Hub();
        hub.maxQueueProcessingTime = budget;
        var delivered = new List<int>();
        hub.AttachListener<Ping>(m => { delivered.Add(((Ping)m).number); return false; });
        for (var i = 0; i < 10; i++) Assert.True(hub.QueueMessage(new Ping { number = i }));

        var counts = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            env.Host.Step(frameSeconds);
            counts.Add(delivered.Count);
        }

        Assert.Equal(deliveredAfterEachFrame, counts);
        Assert.Equal(Enumerable.Range(0, counts[^1]), delivered);
    }

    [Fact]
    public void AFailingHandlerStopsTheFramesDeliveryAndTheRestWaits()
    {
        using var env = new LoggedHost();
        var hub = Hub();
        var delivered = new List<int>();
        hub.AttachListener<Ping>(m =>
        {
            var number = ((Ping)m).number;
            if (number == 1) throw new InvalidOperationException("bad ping");
            delivered.Add(number);
            // Queued from inside a delivery, 3 goes behind the waiting 1 and 2.
            if (number == 0) hub.QueueMessage(new Ping { number = 3 });
            return false;
        });
        Assert.Throws<InvalidOperationException>(() => hub.TriggerMessage(new Ping { number = 1 }));
        foreach (var number in new[] { 0, 1, 2 }) hub.QueueMessage(new Ping { number = number });

        // Delivers 0, then 1 throws: Step itself returns, 2 stays queued, and 1 is not tried again
        // in the next frame.
        env.Host.Step(0.01f);
        Assert.Equal([0], delivered);
        env.Host.Step(0.01f);
        Assert.Equal([0, 2, 3], delivered);
    }
}
