namespace Orvo.Framework.Singletons;

/// <summary>The lifecycle calls a <see cref="BehaviourProxy"/> forwards to an object that is not a component.</summary>
public interface IBehaviour
{
    void BehaviourAwake();
    void BehaviourStart();
    void BehaviourUpdate();
    void BehaviourFixedUpdate();
}
