namespace Orvo.Engine.Tests.Core;

/// <summary>A component whose constructor fails.</summary>
public class CoreBroken : Behaviour
{
    public CoreBroken() => throw new InvalidOperationException("no parts");
}
