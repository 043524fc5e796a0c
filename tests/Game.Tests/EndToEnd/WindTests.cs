/*
 * Visits each level of the shipped game in one host and checks that the intro hint mentions a fan
 * exactly when the scene has one. Where a fan exists, its particles must be alive and its looping
 * sound playing.
 */
using Orvo.Engine;
using ORVO.Velmora.Game;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class WindTests
{
    [Fact]
    public void A_level_with_a_fan_shows_and_sounds_its_wind_and_names_it_in_the_intro_and_no_other_level_speaks_of_a_fan()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var fanLevels = 0;
        foreach (var level in ShippedGame.LevelNames(host))
        {
            host.Scenes.LoadSceneNow(host.Scenes.BuildIndexOf(level));
            host.RunFor(1f, ShippedGame.Frame);
            var hint = host.Scenes.FindObjectsOfType<Label>().Single(l => l.SceneObject.Name == "Hint").Text;
            var fan = host.Scenes.FindObjectOfType<Fan>();
            // Both sides are booleans, so the check fails for a fan without a mention and for a
            // mention without a fan.
            Assert.True(fan is null == !hint.Contains("fan", StringComparison.OrdinalIgnoreCase), $"{level}: fan {fan is not null}, intro \"{hint}\"");
            if (fan is null) continue;
            fanLevels++;
            Assert.Contains(fan.GetComponentsInChildren<ParticleEffect>(), e => e.IsPlaying && e.ParticleCount > 0);
            Assert.True(fan.GetComponent<AudioSource>() is { IsPlaying: true, Loop: true }, $"{level}: the fan's wind is silent");
        }
        // The lower bound keeps the test from passing when no level has a fan and the checks above
        // were all skipped.
        Assert.InRange(fanLevels, 1, 29);
    }
}
