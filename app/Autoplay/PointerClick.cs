using System.Numerics;
using Orvo.Engine;

namespace Velmora.App;

/// <summary>Clicks a UI button the way a player does: the pointer goes down on its centre in one frame and up in the next.</summary>
internal sealed class PointerClick
{
    private Vector2? _pressAt;
    private Vector2? _releaseAt;

    /// <summary>True while a click is asked for or half done.</summary>
    public bool InProgress => _pressAt is not null || _releaseAt is not null;

    /// <summary>Asks for a click on the button's centre, starting in the next input frame.</summary>
    public void Start(EngineHost host, Button button) => _pressAt = ScreenCentre(host, button);

    /// <summary>Puts this frame's part of the click into the input: the press, or the release one frame later.</summary>
    public void Apply(InputSnapshot input)
    {
        if (_pressAt is { } press)
        {
            input.PressPointer(press);
            input.PointerPressed = true;
            (_pressAt, _releaseAt) = (null, press);
        }
        else if (_releaseAt is { } release)
        {
            input.PointerPosition = release;
            input.ReleasePointer();
            input.PointerReleased = true;
            _releaseAt = null;
        }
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
