namespace Orvo.Framework.Singletons;

/// <summary>The lifecycle calls a <see cref="BehaviourProxy"/> forwards to an object that is not a component.</summary>
public interface IBehaviour
{
    /// <summary>Called at the proxy's creation.</summary>
    void BehaviourAwake();
    /// <summary>Called before the proxy's first frame.</summary>
    void BehaviourStart();
    /// <summary>Called every frame.</summary>
    void BehaviourUpdate();
    /// <summary>Called every physics step.</summary>
    void BehaviourFixedUpdate();
}
