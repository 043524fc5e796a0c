using System.Numerics;

namespace Orvo.Engine;

public sealed partial class UiSystem
{
    /// <summary>Pointer travel in pixels after which a press that moves a drag handler no longer counts as a click.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEvent _event;
    private IPointerDownHandler? _downTarget;
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private bool _pressing;
    private bool _dragged;
    private Vector2 _lastPosition;

    /// <summary>
    /// Routes this frame's pointer (screen pixels from the bottom-left corner) to the UI: a press to the topmost element
    /// under it, movement while held as drags, the release and a click, the wheel to the scroll handler under it.
    /// True when the press of this frame landed on the UI, so it is not also a press on a collider.
    /// </summary>
    public bool RoutePointer(Vector2 position, bool pressed, bool released, float wheel = 0f)
    {
        UpdateLayout();
        var consumed = false;
        if (pressed) consumed = Press(position);
        else if (_pressing && position != _lastPosition) Drag(position);
        if (released && _pressing) Release(position);
        if (wheel != 0f) Scroll(position, wheel);
        return consumed;
    }

    /// <summary>The topmost element under a screen point that takes the pointer, or null; world-space canvases are hit through the main camera.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, clip: true);

    /// <summary>As <see cref="Raycast(Vector2)"/>; with <paramref name="clip"/> false, rectangle masks do not hide what lies outside them.</summary>
    internal Graphic? Raycast(Vector2 screenPoint, bool clip)
    {
        RefreshRoots();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            var canvas = _roots[i];
            if (!TryCanvasPoint(canvas, screenPoint, out var world)) continue;
            var hit = HitTree(canvas.Transform, world, true, clip);
            if (hit is not null) { _event.Canvas = canvas; return hit; }
        }
        return null;
    }

    /// <summary>The pointer in the canvas's world: screen pixels on screen canvases, the camera ray met with the canvas plane in world space.</summary>
    private bool TryCanvasPoint(Canvas canvas, Vector2 screenPoint, out Vector3 world)
    {
        world = new Vector3(screenPoint, 0);
        if (canvas.IsScreenSpace) return true;
        if (_host.Rendering.MainCamera is not { } camera) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        var t = canvas.Transform;
        var normal = t.TransformDirection(Vector3.UnitZ);
        var facing = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f) return false;
        var distance = Vector3.Dot(t.Position - ray.Origin, normal) / facing;
        if (distance < 0) return false;
        world = ray.GetPoint(distance);
        return true;
    }

    private static Graphic? HitTree(Transform t, Vector3 point, bool blocks, bool clip)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return null;
        if (clip && t is RectTransform masked && so.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !masked.ContainsWorldPoint(point)) return null;
        if (so.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i], point, blocks, clip);
            if (hit is not null) return hit;
        }
        if (!blocks || t is not RectTransform rt) return null;
        var graphic = so.GetComponent<Graphic>();
        return graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && rt.ContainsWorldPoint(point) ? graphic : null;
    }

    private bool Press(Vector2 position)
    {
        if (_pressing) Release(_lastPosition);
        var hit = Raycast(position);
        if (hit is null) return false;
        var from = hit.Transform;
        _downTarget = FindHandler<IPointerDownHandler>(from);
        _upTarget = FindHandler<IPointerUpHandler>(from);
        _clickTarget = FindHandler<IPointerClickHandler>(from);
        _dragTarget = FindHandler<IDragHandler>(from);
        _pressing = true;
        _dragged = false;
        _lastPosition = position;
        _event.PressTarget = hit.SceneObject;
        _event.PressPosition = position;
        SetEvent(position, Vector2.Zero, 0f);
        if (_downTarget is not null) Deliver(_downTarget, static (h, e) => h.OnPointerDown(e));
        return true;
    }

    private void Drag(Vector2 position)
    {
        var delta = position - _lastPosition;
        _lastPosition = position;
        if (_dragTarget is null) return;
        if (Vector2.Distance(position, _event.PressPosition) > DragThreshold) _dragged = true;
        SetEvent(position, delta, 0f);
        Deliver(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 position)
    {
        if (position != _lastPosition) Drag(position);
        _pressing = false;
        SetEvent(position, Vector2.Zero, 0f);
        if (_upTarget is not null) Deliver(_upTarget, static (h, e) => h.OnPointerUp(e));
        if (_clickTarget is { } click && !_dragged && Raycast(position) is { } over
            && click is Component c && over.Transform.IsChildOf(c.Transform))
            Deliver(click, static (h, e) => h.OnPointerClick(e));
        _downTarget = null; _upTarget = null; _clickTarget = null; _dragTarget = null;
        _event.PressTarget = null;
    }

    private void Scroll(Vector2 position, float wheel)
    {
        if (Raycast(position) is not { } hit || FindHandler<IScrollHandler>(hit.Transform) is not { } handler) return;
        SetEvent(position, Vector2.Zero, wheel);
        Deliver(handler, static (h, e) => h.OnScroll(e));
    }

    private void SetEvent(Vector2 position, Vector2 delta, float wheel)
    {
        _event.Position = position;
        _event.Delta = delta;
        _event.Wheel = wheel;
    }

    /// <summary>The first live, enabled handler on the object or above it whose interaction no canvas group turns off.</summary>
    private static T? FindHandler<T>(Transform from) where T : class
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not T handler) continue;
                if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
                if (CanvasGroup.AllowsInteraction(t)) return handler;
            }
        }
        return null;
    }

    private void Deliver<T>(T handler, Action<T, PointerEvent> call) where T : class
    {
        if (handler is Behaviour { IsActiveAndEnabled: false }) return;
        try { call(handler, _event); }
        catch (Exception ex) { _host.Log.Exception(ex, handler); }
    }
}
