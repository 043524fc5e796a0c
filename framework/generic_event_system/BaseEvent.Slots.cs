/*
 * Forms the second step of a double dispatch that matches actions to events by argument count. An
 * action's AddToEvent or RemoveFromEvent calls the slot numbered after its own arity and passes
 * itself, and an event's override of that slot knows which delegate type to expect. The bodies
 * here are the fallback: they throw an ActionNotSupportedException whose text names the event's
 * argument types and the action's callable. CustomEvent without arguments, for one, overrides only
 * slot 0, while the two-argument event overrides slots 0 to 2.
 */
namespace Orvo.Framework.GenericEventSystem;

// Slots per action arity; an event overrides those up to its own arity, the rest reject.
public abstract partial class BaseEvent
{
    /// <summary>
    /// RejectAdd only builds the exception, so the throw must stay in each slot; without it the
    /// line would still compile and the action would be dropped silently.
    /// </summary>
    public virtual void Add0ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    /// <summary>
    /// For example, an action over Player.Move(int) offered to the event without arguments ends
    /// here with "CustomEvent of type Void does not support registering action:
    /// Player.Move(Int32)".
    /// </summary>
    public virtual void Add1ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add2ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add3ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add4ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add5ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add6ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add7ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add8ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add9ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add10ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add11ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add12ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add13ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add14ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add15ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);
    public virtual void Add16ArgsListener(BaseAction baseAction) => throw RejectAdd(baseAction);

    /// <summary>
    /// Removal rejects by arity alone, even when the action was never attached. An event that
    /// overrides an add slot therefore needs the matching remove slot too, or its listeners could
    /// not be detached through it.
    /// </summary>
    public virtual void Remove0ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove1ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove2ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove3ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove4ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove5ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove6ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove7ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove8ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove9ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove10ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove11ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove12ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove13ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove14ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove15ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
    public virtual void Remove16ArgsListener(BaseAction baseAction) => throw RejectRemove(baseAction);
}
