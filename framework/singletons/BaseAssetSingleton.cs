using Orvo.Engine;

namespace Orvo.Framework.Singletons;

/// <summary>Non-generic base of singleton assets; can receive per-frame calls through a proxy component.</summary>
public abstract class BaseAssetSingleton : Asset, IBehaviour
{
    [Stored] protected bool m_UseProxy;

    /// <summary>Whether the singleton receives per-frame calls through a <see cref="BehaviourProxy"/>.</summary>
    public bool UseProxy => m_UseProxy;

    /// <summary>Called once, right after the instance is loaded or created.</summary>
    protected abstract void Initialize();

    public virtual void BehaviourAwake() { }
    public virtual void BehaviourFixedUpdate() { }
    public virtual void BehaviourStart() { }
    public virtual void BehaviourUpdate() { }

    // Lets the generic singleton run the set-up of the instance it loaded.
    private protected void RunInitialize() => Initialize();
}
