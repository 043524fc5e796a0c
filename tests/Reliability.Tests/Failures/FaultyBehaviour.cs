using Orvo.Engine;

namespace Velmora.Reliability.Tests.Failures;

/// <summary>Throws from the chosen per-frame hook every time it is called.</summary>
public sealed class FaultyBehaviour : Behaviour
{
    public string m_Hook = "frame";
    public string m_Message = "broken";

    protected override void OnFrame() => ThrowIf("frame");
    protected override void OnLateFrame() => ThrowIf("late");
    protected override void OnPhysicsStep() => ThrowIf("physics");

    private void ThrowIf(string hook)
    {
        if (m_Hook == hook) throw new InvalidOperationException(m_Message);
    }
}
