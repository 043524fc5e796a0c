namespace Orvo.Framework.GlobalMessagingSystem;

/// <summary>A message routed by the simple name of its run-time type.</summary>
public class BaseMessage
{
    public string name;

    public BaseMessage() => name = GetType().Name;
}
