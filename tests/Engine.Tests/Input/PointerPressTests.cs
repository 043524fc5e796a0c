/*
 * Checks that a pointer press reaches the behaviours on a collider in the 3D scene, and that UI in
 * front of it takes the press instead. Scene sets up a host with a camera, a button box and a wall
 * behind it, each box with a recorder that counts presses. The tests script pointer frames, run
 * the host, and compare the two counts. A press must be released before another can count.
 */
using System.Numerics;
using Orvo.Engine.Tests.Physics;
using Xunit;

namespace Orvo.Engine.Tests.Input;

public class PointerPressTests
{
    private const float Frame = 1f / 60f;

    // A camera at the origin looking along +Z at a button 5 units ahead; the screen centre is straight ahead.
    private static (EngineHost Host, Recorder Button, Recorder Behind) Scene()
    {
        var host = PhysicsKit.Host();
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var button = PhysicsKit.Box("button", new Vector3(0, 0, 5), Vector3.One).Record();
        // The wall's front face is at z = 8.5 and the button's at 4.5, so the button is nearer.
        // The wall is 20 units wide and fills the view beside the button.
        var behind = PhysicsKit.Box("wall", new Vector3(0, 0, 9), new Vector3(20, 20, 1)).Record();
        return (host, button, behind);
    }

    /// <summary>
    /// Computed on each use, so it follows the screen size of the host that is running at the time.
    /// </summary>
    private static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    [Fact]
    public void A_press_reaches_the_behaviours_of_the_nearest_collider_under_the_pointer_once()
    {
        var (host, button, behind) = Scene();
        using var _ = host;
        host.Input.Script(s => s.PressPointer(Centre));
        // The pointer stays down for all five steps, yet the count must be 1: a press is reported
        // when it starts, not in each frame it lasts.
        host.RunFor(5 * Frame, Frame);
        Assert.Equal(1, button.Presses);
        Assert.Equal(0, behind.Presses);

        // The release comes first so that the second press is a new one. At 200 pixels to the
        // right it misses the button and lands on the wall.
        host.Input.Script(s => s.ReleasePointer(), s => s.PressPointer(Centre + new Vector2(200, 0)));
        host.RunFor(3 * Frame, Frame);
        Assert.Equal(1, button.Presses);
        Assert.Equal(1, behind.Presses);
    }

    [Fact]
    public void A_press_the_ui_takes_does_not_reach_the_collider()
    {
        var (host, button, _) = Scene();
        using var __ = host;
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("panel");
        var rect = panel.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, keepWorld: false);
        // Anchors from zero to one with no extra size stretch the panel over the whole canvas, so
        // it covers the centre.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        panel.AddComponent<Button>();
        panel.AddComponent<Image>();

        host.Input.Script(s => s.PressPointer(Centre));
        host.RunFor(3 * Frame, Frame);
        Assert.Equal(0, button.Presses);

        // With the panel inactive the same press gets through, which shows that the panel was what
        // held it back.
        panel.SetActive(false);
        host.Input.Script(s => s.ReleasePointer(), s => s.PressPointer(Centre));
        host.RunFor(3 * Frame, Frame);
        Assert.Equal(1, button.Presses);
    }
}
