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
