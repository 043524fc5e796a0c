using System.Numerics;
using Orvo.Engine;

namespace Velmora.App;

/// <summary>Clicks a UI button the way a player does: the pointer goes down on its centre in one frame and up in the next.</summary>
internal sealed class PointerClick
{
    private Vector2? _releaseAt;

    /// <summary>True while a click is half done (the pointer is down).</summary>
    public bool InProgress => _releaseAt is not null;

    /// <summary>Scripts the press on the button's centre; the next <see cref="Continue"/> lifts the pointer.</summary>
    public void Press(EngineHost host, Button button)
    {
        var centre = ScreenCentre(host, button);
        _releaseAt = centre;
        host.Input.Script(s =>
        {
            s.PressPointer(centre);
            s.PointerPressed = true;
        });
    }

    /// <summary>Scripts the release of a click in progress.</summary>
    public void Continue(EngineHost host)
    {
        if (_releaseAt is not { } at) return;
        _releaseAt = null;
        host.Input.Script(s =>
        {
            s.PointerPosition = at;
            s.ReleasePointer();
            s.PointerReleased = true;
        });
    }

    private static Vector2 ScreenCentre(EngineHost host, Button button)
    {
        host.Ui.UpdateLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        return new Vector2(sum.X / 4, sum.Y / 4);
    }
}
