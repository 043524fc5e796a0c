/*
 * Loads each shipped level in turn on one host and casts rays straight down from the height of the
 * hook at the four outermost corners of the crane's travel. A miss means the crane could hang over
 * empty space, and the message names the level and the spot.
 */
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game;
using Velmora.Tools.LevelBuilder;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class CraneReachTests
{
    [Fact]
    public void On_every_shipped_level_the_board_lies_under_the_hook_wherever_the_crane_can_travel()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        // Limits the ray to the ArtBase layer, so a hit on an object of another layer does not
        // count as the board.
        var mask = LayerMask.GetMask("ArtBase");
        foreach (var level in ShippedGame.LevelNames(host))
        {
            host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf(level));
            host.Step(ShippedGame.Frame);
            var crane = host.Scenes.FindObjectOfType<Crane>()!;
            var hook = crane.m_ShadowRayCast!.Position;
            // The crane may stand one step past a limit; a slow frame makes the longest step.
            var step = crane.m_Speed * LevelGenerator.SlowFrameSeconds;
            foreach (var x in new[] { crane.m_MinXLimit - step, crane.m_MaxXLimit + step })
            foreach (var z in new[] { crane.m_MinZLimit - step, crane.m_MaxZLimit + step })
            {
                // Only the height comes from the hook; x and z come from the limits, so the crane
                // need not be driven there.
                var origin = new Vector3(x, hook.Y, z);
                Assert.True(host.Physics.Raycast(new Ray(origin, -Vector3.UnitY), out _, Crane.RayLength, mask),
                    $"{level}: nothing of the board lies under the hook at ({x:0.00}, {z:0.00})");
            }
        }
    }
}
