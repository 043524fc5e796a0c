namespace Orvo.Engine;

public sealed partial class InputService
{
    private static readonly Action<Behaviour, int> PressHook = static (b, _) => b.OnPress();

    /// <summary>Layers a pointer press can hit.</summary>
    public int PressLayerMask { get; set; } = LayerMask.DefaultRaycastLayers;

    /// <summary>Step 4 of the frame: a text field being edited takes its keys; keys move and press the UI focus; the UI sees the pointer first; a press it did not take goes to the collider under it, found by a ray from the main camera.</summary>
    internal void RoutePointer()
    {
        _host.Ui.UpdateLayout();
        _host.Ui.UpdateEditing(this);
        _host.Ui.Focus.Update(this);
        // Both edges in one frame with the pointer held at its end: it was lifted first, then pressed again.
        if (PointerDown && PointerUp && PointerHeld) _host.Ui.RoutePointer(PointerPosition, pressed: false, released: true);
        var consumed = _host.Ui.RoutePointer(PointerPosition, PointerDown, PointerUp && !PointerHeld, Wheel);
        if (consumed || !PointerDown) return;
        if (_host.Rendering.MainCamera is not { } camera) return;
        var ray = camera.ScreenPointToRay(PointerPosition);
        if (!_host.Physics.Raycast(ray, out var hit, float.PositiveInfinity, PressLayerMask)) return;
        HookDispatch.Send(_host, hit.Collider.SceneObject, null, 0, PressHook);
    }
}
