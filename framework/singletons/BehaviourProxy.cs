using Orvo.Engine;

namespace Orvo.Framework.Singletons;

/// <summary>A hidden component that forwards its creation, first-frame, frame and physics-step calls to its parent.</summary>
public sealed class BehaviourProxy : Behaviour
{
    /// <summary>The object receiving the calls; none forwards nothing.</summary>
    public IBehaviour? m_Parent;

    protected override void OnCreate() => m_Parent?.BehaviourAwake();
    protected override void OnFirstFrame() => m_Parent?.BehaviourStart();
    protected override void OnFrame() => m_Parent?.BehaviourUpdate();
    protected override void OnPhysicsStep() => m_Parent?.BehaviourFixedUpdate();
}
