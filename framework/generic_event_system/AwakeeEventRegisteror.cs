namespace Orvo.Framework.GenericEventSystem;

/// <summary>Registers its wirings once, at creation; they stay until the action's owner goes away.</summary>
public class AwakeeEventRegisteror : EventRegisteror
{
    protected override void OnCreate() => RegisterEvents();
}
