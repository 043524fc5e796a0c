namespace Orvo.Framework.GenericEventSystem;

/// <summary>Registers its wirings every time it is enabled and unregisters them every time it is disabled.</summary>
public class EnableeEventRegisteror : EventRegisteror
{
    protected override void OnEnable() => RegisterEvents();

    protected override void OnDisable() => UnregisterEvents();
}
