using Orvo.Engine;
using Orvo.Framework.Singletons;

namespace Orvo.Framework.GlobalMessagingSystem;

/// <summary>A per-scene message hub: handlers register by message type; messages are delivered at once or queued for the frame loop under a time budget.</summary>
public class GlobalMessageSystem : ComponentSingleton<GlobalMessageSystem>
{
    public const string NoMessageTypeMessage = "MessagingSystem: AttachListener failed due to no message type specified";

    private readonly Dictionary<string, List<MessageHandler>> m_Listeners;
    private readonly Queue<BaseMessage> m_MessageQueue;

    /// <summary>Seconds of frame time delivered per frame; 0 or less delivers the whole queue.</summary>
    [Stored] public float maxQueueProcessingTime = 0.16667f;

    public GlobalMessageSystem()
    {
        m_Listeners = new Dictionary<string, List<MessageHandler>>(StringComparer.Ordinal);
        m_MessageQueue = new Queue<BaseMessage>();
    }

    /// <summary>Registers a handler for messages of type <typeparamref name="T"/>; false when it is already registered.</summary>
    public bool AttachListener<T>(MessageHandler handler) where T : BaseMessage => AttachListener(typeof(T), handler);

    /// <summary>Registers a handler for messages of a type known at run time; false (with a note) when no type is given.</summary>
    public bool AttachListener(Type? messageType, MessageHandler handler)
    {
        if (messageType is null)
        {
            Log.Info(NoMessageTypeMessage, this);
            return false;
        }
        if (!m_Listeners.TryGetValue(messageType.Name, out var handlers))
        {
            handlers = new List<MessageHandler>();
            m_Listeners.Add(messageType.Name, handlers);
        }
        if (handlers.Contains(handler)) return false;
        handlers.Add(handler);
        return true;
    }

    /// <summary>Queues a message for delivery from the frame loop; false, and dropped, when nobody listens for its type.</summary>
    public bool QueueMessage(BaseMessage msg)
    {
        if (!m_Listeners.ContainsKey(msg.name)) return false;
        m_MessageQueue.Enqueue(msg);
        return true;
    }

    /// <summary>Delivers a message now to its type's handlers in registration order, until one consumes it.</summary>
    public void TriggerMessage(BaseMessage msg)
    {
        if (!m_Listeners.TryGetValue(msg.name, out var handlers)) return;
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i](msg)) return;
        }
    }

    protected override void OnFrame()
    {
        var budget = maxQueueProcessingTime;
        var spent = 0f;
        while (m_MessageQueue.Count > 0)
        {
            if (budget > 0f && spent > budget) return;
            TriggerMessage(m_MessageQueue.Dequeue());
            if (budget > 0f) spent += GameTime.DeltaTime;
        }
    }
}
