namespace Orvo.Engine.Tests.Core;

/// <summary>Counts its own creation and enable hooks (per instance, so parallel tests do not share it).</summary>
public class CoreEnableCounter : Behaviour
{
    public int Creates, Enables;

    protected internal override void OnCreate() => Creates++;
    protected internal override void OnEnable() => Enables++;
}
