using Orvo.Engine;

namespace Velmora.Reliability.Tests.Failures;

/// <summary>Counts the frames it was given, to show the loop went on.</summary>
public sealed class FrameCounter : Behaviour
{
    public int Frames { get; private set; }

    protected override void OnFrame() => Frames++;
}
