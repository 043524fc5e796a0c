/*
 * Plays the first level twice from one ShippedGame, each time on a new host, and compares which
 * tutorial parts ever became visible. The two hosts share only that game, so whatever tells the
 * second run to stay quiet has to outlive the first host. PlayOneLevel samples visibility during
 * the round and gathers it in flags that only ever turn from false to true.
 */
using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class TutorialTests
{
    [Fact]
    public void The_tutorial_steps_show_in_the_first_game_only_not_after_a_restart_of_the_game()
    {
        using var game = new ShippedGame();
        var firstRun = PlayOneLevel(game);
        var secondRun = PlayOneLevel(game);

        Assert.Equal((true, true, true), firstRun);
        Assert.Equal((false, false, false), secondRun);
    }

    /// <summary>Plays one level on a new host and tells whether the joystick hand, the button hand and the hint to watch the landing were ever shown.</summary>
    private static (bool JoystickHand, bool ButtonHand, bool WatchHint) PlayOneLevel(ShippedGame game)
    {
        using var host = game.Start();
        var joystickHand = host.Assets.Load<SceneObjectAssetLink>("SharedAssets/Links/JoystickHand")!;
        var buttonHand = host.Assets.Load<SceneObjectAssetLink>("SharedAssets/Links/ButtonHand")!;
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        var seen = (JoystickHand: false, ButtonHand: false, WatchHint: false);
        SceneObject? watchHint = null;
        // The callback is used as a probe, not as a stop condition: it returns false every time,
        // so a part shown for a moment still counts and play goes on.
        ShippedGame.Play(host, player, 30 * 120, until: () =>
        {
            seen.JoystickHand |= Shown(joystickHand);
            seen.ButtonHand |= Shown(buttonHand);
            // Inactive labels are searched too, and the object is kept once found; the flag still
            // waits until it is active in the hierarchy.
            if (watchHint.IsAbsent()) watchHint = host.Scenes.FindObjectsOfType<Label>(includeInactive: true).FirstOrDefault(l => l.Text == "Watch it land!")?.SceneObject;
            seen.WatchHint |= watchHint is { ActiveInHierarchy: true };
            return false;
        });
        Assert.True(player.Done);
        return seen;
    }

    private static bool Shown(SceneObjectAssetLink link) => link.LinkedObject is { } hand && hand.IsPresent() && hand.ActiveInHierarchy;
}
