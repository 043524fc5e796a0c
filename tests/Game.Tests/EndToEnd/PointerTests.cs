/*
 * Lets the autoplay bring the crane to a carried piece, then presses the red button at the point
 * where the camera projects it, so the press takes the whole way from screen position to dropped
 * piece.
 */
using System.Numerics;
using Orvo.Engine;
using Manager = ORVO.Velmora.Assets.CraneManager;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class PointerTests
{
    [Fact]
    public void Clicking_the_red_button_on_screen_releases_the_carried_piece()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var manager = host.Assets.Load<Manager>("SharedAssets/CraneManager")!;
        // The autoplay starts the level; it stops once the crane holds the first piece.
        var player = new Autoplayer(host, AutoplayMode.Sloppy, null, TextWriter.Null);
        // At most 900 frames, 30 seconds of game time; the assert that follows tells a held piece
        // from a spent budget.
        ShippedGame.Play(host, player, 30 * 30, until: () => manager.canDrop);
        Assert.True(manager.canDrop);
        host.RunFor(0.5f, ShippedGame.Frame);

        var button = EngineObject.FindObjectOfType<RedButtonController>()!;
        var onScreen = host.Rendering.MainCamera!.WorldToScreenPoint(button.Transform.Position);
        host.Input.Script(s => { s.PressPointer(new Vector2(onScreen.X, onScreen.Y)); s.PointerPressed = true; }, s => s.ReleasePointer());
        host.RunFor(0.2f, ShippedGame.Frame);

        // One recorded position and a cleared canDrop show that the press dropped one piece.
        Assert.Single(manager.ArtsFinalPositions);
        Assert.False(manager.canDrop);
    }
}
