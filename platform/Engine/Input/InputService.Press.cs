using System.Numerics;

namespace Orvo.Engine;

public sealed partial class InputService
{
    private static readonly Action<Behaviour, int> PressHook = static (b, _) => b.OnPress();

    /// <summary>Turns a screen point into a world ray; the main camera registers itself here. Null: no presses on colliders.</summary>
    public Func<Vector2, Ray?>? PointerRayProvider { get; set; }

    /// <summary>Layers a pointer press can hit.</summary>
    public int PressLayerMask { get; set; } = LayerMask.DefaultRaycastLayers;

    /// <summary>Step 4 of the frame: the UI sees the pointer first; a press it did not take goes to the collider under it.</summary>
    internal void RoutePointer()
    {
        var consumed = _host.Ui.RoutePointer();
        if (consumed || !PointerDown) return;
        if (PointerRayProvider?.Invoke(PointerPosition) is not { } ray) return;
        if (!_host.Physics.Raycast(ray, out var hit, float.PositiveInfinity, PressLayerMask)) return;
        HookDispatch.Send(_host, hit.Collider.SceneObject, null, 0, PressHook);
    }
}
