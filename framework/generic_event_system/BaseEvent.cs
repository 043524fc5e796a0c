namespace Orvo.Framework.GenericEventSystem;

/// <summary>Untyped face of every event: accepts or rejects actions by their number of arguments.</summary>
public abstract partial class BaseEvent
{
    public const string RegisterNotSpportedMessage = "CustomEvent of type {0} does not support registering action: {1}";
    public const string UnRegisterNotSpportedMessage = "CustomEvent of type {0} does not support unregistering action: {1}";

    /// <summary>The event's argument types in order (the void type alone for an event without arguments).</summary>
    public abstract IReadOnlyList<Type> ArgTypes { get; }

    /// <summary>Attaches an action of any arity that fits the event's leading argument types.</summary>
    public abstract void AddListener(BaseAction baseAction);

    /// <summary>Detaches every entry equal to the action.</summary>
    public abstract void RemoveListener(BaseAction baseAction);

    /// <summary>Detaches every listener.</summary>
    public abstract void RemoveAllListeners();

    /// <summary>The text of the error raised when the action cannot be attached.</summary>
    public string GetActionUnsupportedAddMessage(BaseAction action) =>
        string.Format(RegisterNotSpportedMessage, CallableText.OfTypes(ArgTypes), CallableText.Of(action.RawAction));

    /// <summary>The text of the error raised when the action cannot be detached.</summary>
    public string GetActionUnsupportedRemoveMessage(BaseAction action) =>
        string.Format(UnRegisterNotSpportedMessage, CallableText.OfTypes(ArgTypes), CallableText.Of(action.RawAction));

    private ActionNotSupportedException RejectAdd(BaseAction action) => new(GetActionUnsupportedAddMessage(action));

    private ActionNotSupportedException RejectRemove(BaseAction action) => new(GetActionUnsupportedRemoveMessage(action));
}
