using System.Runtime.Serialization;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>Raised when an action's arity or argument types do not fit the event it is attached to or detached from.</summary>
[Serializable]
public class ActionNotSupportedException : Exception
{
    public ActionNotSupportedException()
        : base("BaseAction type is not supported to be added to or removed from the BaseEvent type") { }

    public ActionNotSupportedException(string message) : base(message) { }

    public ActionNotSupportedException(string message, Exception innerException) : base(message, innerException) { }

    [Obsolete("Binary serialisation of exceptions is obsolete in .NET.")]
    protected ActionNotSupportedException(SerializationInfo info, StreamingContext context) : base(info, context) { }
}
