using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.StateMachine;

/// <summary>An event that tells how many listeners it holds.</summary>
public sealed class CountingEvent : CustomEvent
{
    public int Listeners => m_ActionList?.Count ?? 0;
}
