namespace Orvo.Engine;

public sealed partial class InputService
{
    private static readonly Action<Behaviour, int> PressHook = static (b, _) => b.OnPress();

    /// <summary>Layers a pointer press can hit.</summary>
    public int PressLayerMask { get; set; } = LayerMask.DefaultRaycastLayers;

    /// <summary>Step 4 of the frame: the UI sees the pointer first; a press it did not take goes to the collider under it, found by a ray from the main camera.</summary>
    internal void RoutePointer()
    {
        var consumed = _host.Ui.RoutePointer(PointerPosition, PointerDown, PointerUp, Wheel);
        if (consumed || !PointerDown) return;
        if (_host.Rendering.MainCamera is not { } camera) return;
        var ray = camera.ScreenPointToRay(PointerPosition);
        if (!_host.Physics.Raycast(ray, out var hit, float.PositiveInfinity, PressLayerMask)) return;
        HookDispatch.Send(_host, hit.Collider.SceneObject, null, 0, PressHook);
    }
}
