/*
 * Ends levels with chosen accuracies and checks the result screen: which panel opens, how many
 * stars light, what is played and when. Each test builds its own level, calls
 * HandleEndLevelCondition directly instead of playing, then advances time with Run and reads the
 * scene.
 */
using Orvo.Engine;
using Orvo.Framework.AssetEvents;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.LevelFlow;

public class LevelEndTests
{
    private static readonly Color Lit = new(1f, 1f, 0f, 1f);

    /// <summary>
    /// The rows sit on both sides of each limit. Winning includes 80, while the second and third
    /// star need more than 90 and 95, so exactly 90 still gives one. A third star adds no third
    /// star sound, and a lost level still lights one star.
    /// </summary>
    [Theory]
    [InlineData(79.99f, false, 1, 1)]
    [InlineData(80f, true, 1, 1)]
    [InlineData(90f, true, 1, 1)]
    [InlineData(90.5f, true, 2, 2)]
    [InlineData(95f, true, 2, 2)]
    [InlineData(95.5f, true, 3, 2)]
    [InlineData(100f, true, 3, 2)]
    public void The_accuracy_decides_the_screen_the_stars_and_their_sounds(float accuracy, bool won, int stars, int starSounds)
    {
        using var level = new LevelFixture();
        var finished = 0;
        // Subscribed before the level ends, and counted rather than flagged so that a second
        // firing would fail the test.
        level.Host.Assets.Load<AssetEvent>("SharedAssets/LevelFinished")!.Event += () => finished++;
        level.Controller.StartGame();
        Assert.True(level.Controller.isLevelStarted);

        level.Controller.HandleEndLevelCondition(accuracy);
        Assert.Equal(1, finished);
        Assert.Equal(won, level.Find("Win").ActiveSelf);
        Assert.Equal(!won, level.Find("Lose").ActiveSelf);
        Assert.False(level.Find("Joystick").ActiveSelf);
        Assert.False(level.Find("Progress").ActiveSelf);
        Assert.False(level.Find("Gameplay Camera").ActiveSelf);
        Assert.False(level.Controller.isLevelStarted);

        // Two seconds outlast both the one-second count-up and the third star, which lights about
        // 1.5 seconds in.
        level.Run(2f);
        var lit = won
            ? new[] { "Star 1", "Star 2", "Star 3" }.Count(s => level.Get<Image>(s).Color == Lit)
            : level.Get<Image>("Lose Star").Color == Lit ? 1 : 0;
        Assert.Equal(stars, lit);
        Assert.Equal(starSounds, level.PlayedClips().Count(c => c == "star"));
        Assert.Equal(1f, level.Get<CanvasGroup>(won ? "Win" : "Lose").Alpha);
        // The cast cuts off decimals, so 79.99 shows as "79%" and agrees with the lost level
        // instead of rounding to 80.
        Assert.Equal($"{(int)accuracy}%", level.Get<Label>(won ? "Win Percent" : "Lose Percent").Text);
        Assert.Contains(won ? "win" : "lose", level.PlayedClips());
        Assert.Contains("accuracy", level.PlayedClips());
    }

    [Fact]
    public void The_count_up_reaches_its_figure_after_a_second_and_stars_light_half_a_second_apart()
    {
        using var level = new LevelFixture();
        var label = level.Get<Label>("Win Percent");
        Assert.Equal(Color.Black, level.Get<Image>("Star 1").Color);
        level.Controller.HandleEndLevelCondition(100f);

        // The runs add up to 0.45, 0.55, 1.05 and 1.55 seconds, just before the first star and
        // then just after each of the three.
        level.Run(0.45f);
        Assert.NotEqual("100%", label.Text);
        Assert.Equal(Color.Black, level.Get<Image>("Star 1").Color);
        level.Run(0.1f);
        Assert.Equal(Lit, level.Get<Image>("Star 1").Color);
        Assert.Equal(Color.Black, level.Get<Image>("Star 2").Color);
        level.Run(0.5f);
        Assert.Equal("100%", label.Text);
        Assert.Equal(Lit, level.Get<Image>("Star 2").Color);
        Assert.Equal(Color.Black, level.Get<Image>("Star 3").Color);
        level.Run(0.5f);
        Assert.Equal(Lit, level.Get<Image>("Star 3").Color);
    }

    [Fact]
    public void The_lose_star_lights_after_half_a_second()
    {
        using var level = new LevelFixture();
        level.Controller.HandleEndLevelCondition(40f);
        var star = level.Get<Image>("Lose Star");
        level.Run(0.45f);
        Assert.NotEqual(Lit, star.Color);
        level.Run(0.1f);
        Assert.Equal(Lit, star.Color);
    }
}
