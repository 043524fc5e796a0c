namespace Orvo.Framework.GenericEventSystem;

/// <summary>Registers its wirings at creation and unregisters them when destroyed.</summary>
public class DestroyeeEventRegisteror : EventRegisteror
{
    protected override void OnCreate() => RegisterEvents();

    protected override void OnDestroy() => UnregisterEvents();
}
