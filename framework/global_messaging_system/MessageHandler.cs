namespace Orvo.Framework.GlobalMessagingSystem;

/// <summary>Handles a message; true consumes it, so the handlers after this one do not get it.</summary>
public delegate bool MessageHandler(BaseMessage message);
