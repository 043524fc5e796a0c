using System.Numerics;
using Orvo.Engine;

namespace Orvo.Game.Tests.EndToEnd;

/// <summary>The player's pointer on the shipped game: clicks on buttons found by name and drags across the screen, one scripted frame at a time.</summary>
internal static class PlayerPointer
{
    /// <summary>The active button of that name whose centre is on the screen (pages wait off screen); fails when there is none.</summary>
    public static Button Button(EngineHost host, string name) =>
        host.Scenes.FindObjectsOfType<Button>().FirstOrDefault(b => b.SceneObject.Name == name && OnScreen(host, Centre(host, b)))
        ?? throw new InvalidOperationException($"no active button \"{name}\" on screen");

    private static bool OnScreen(EngineHost host, Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= host.Rendering.ScreenWidth && point.Y <= host.Rendering.ScreenHeight;

    /// <summary>Where the rectangle's centre is on the screen.</summary>
    public static Vector2 Centre(EngineHost host, Component rect)
    {
        host.Ui.UpdateLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)rect.Transform).GetWorldCorners(corners);
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        return new Vector2(sum.X / 4, sum.Y / 4);
    }

    /// <summary>Presses and releases the pointer on the named button, then lets a few frames pass.</summary>
    public static void Click(EngineHost host, string buttonName)
    {
        var at = Centre(host, Button(host, buttonName));
        host.Input.Script(s => { s.PressPointer(at); s.PointerPressed = true; }, s => { s.ReleasePointer(); s.PointerReleased = true; });
        host.RunFor(0.1f, ShippedGame.Frame);
    }

    /// <summary>Drags from one screen point to another over a number of frames, then lifts the pointer.</summary>
    public static void Drag(EngineHost host, Vector2 from, Vector2 to, int steps = 8)
    {
        host.Input.Script(s => { s.PressPointer(from); s.PointerPressed = true; });
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            host.Input.Script(s => s.PointerPosition = at);
        }
        host.Input.Script(s => { s.ReleasePointer(); s.PointerReleased = true; });
        host.RunFor((steps + 3) * ShippedGame.Frame, ShippedGame.Frame);
    }

    /// <summary>From the start scene: waits for the first level's intro and presses its "Levels" button, then waits for the level select.</summary>
    public static void OpenLevelSelect(EngineHost host, string firstLevel)
    {
        WaitForIntro(host, firstLevel);
        Click(host, "Levels");
        WaitForScene(host, "LevelSelect");
        host.RunFor(0.5f, ShippedGame.Frame);
    }

    /// <summary>Waits for the level's scene and lets its intro come up.</summary>
    public static void WaitForIntro(EngineHost host, string level)
    {
        WaitForScene(host, level);
        host.RunFor(0.2f, ShippedGame.Frame);
    }

    /// <summary>Runs frames until the named scene is the active one, or fails after the timeout.</summary>
    public static void WaitForScene(EngineHost host, string scene, float timeout = 5f)
    {
        if (!host.RunUntil(() => host.Scenes.ActiveScene.Name == scene, timeout, ShippedGame.Frame))
            throw new TimeoutException($"the scene \"{scene}\" did not open (active: {host.Scenes.ActiveScene.Name})");
    }
}
