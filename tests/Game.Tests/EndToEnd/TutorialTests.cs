using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class TutorialTests
{
    [Fact]
    public void The_tutorial_hands_show_in_the_first_game_only_not_after_a_restart_of_the_game()
    {
        using var game = new ShippedGame();
        var firstRun = PlayOneLevel(game);
        var secondRun = PlayOneLevel(game);

        Assert.Equal((true, true), firstRun);
        Assert.Equal((false, false), secondRun);
    }

    /// <summary>Plays one level on a new host and tells whether the joystick hand and the button hand were ever shown.</summary>
    private static (bool JoystickHand, bool ButtonHand) PlayOneLevel(ShippedGame game)
    {
        using var host = game.Start();
        var joystickHand = host.Assets.Load<SceneObjectAssetLink>("SharedAssets/Links/JoystickHand")!;
        var buttonHand = host.Assets.Load<SceneObjectAssetLink>("SharedAssets/Links/ButtonHand")!;
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        var seen = (JoystickHand: false, ButtonHand: false);
        ShippedGame.Play(host, player, 30 * 120, until: () =>
        {
            seen.JoystickHand |= Shown(joystickHand);
            seen.ButtonHand |= Shown(buttonHand);
            return false;
        });
        Assert.True(player.Done);
        return seen;
    }

    private static bool Shown(SceneObjectAssetLink link) => link.LinkedObject is { } hand && hand.IsPresent() && hand.ActiveInHierarchy;
}
