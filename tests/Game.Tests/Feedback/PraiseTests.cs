/*
 * Checks the praise picture from both ends: Commend is called directly with a rating to test
 * picture, pitch, sound and animation, and the manager's CalculateLast is called with prepared
 * positions to test which rating a landing earns.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using ORVO.Velmora.Game.UI;
using Xunit;

namespace Orvo.Game.Tests.Feedback;

public class PraiseTests
{
    /// <summary>
    /// Ratings 0 to 3 each have their own picture and pitch; the row with 7 shows that a rating
    /// outside that range falls back to the same result as 1.
    /// </summary>
    [Theory]
    [InlineData(0, "NotGood", 0.5f)]
    [InlineData(1, "Good", 1f)]
    [InlineData(2, "Awesome", 1.5f)]
    [InlineData(3, "Amazing", 2f)]
    [InlineData(7, "Good", 1f)]
    public void Each_rating_shows_its_picture_with_its_pitch_then_grows_shrinks_and_hides(int rating, string sprite, float pitch)
    {
        using var level = new LevelFixture();
        var image = level.Get<Image>("Praise Image");
        image.Transform.LocalScale = Vector3.Zero;
        level.Get<CommendPlayer>("Praise").Commend(rating);

        Assert.True(image.SceneObject.ActiveSelf);
        Assert.Equal(sprite, image.Sprite!.Name);
        Assert.Equal(pitch, level.Get<AudioSource>("Praise").Pitch);
        Assert.Contains(level.Calls.Lines, l => l.StartsWith("Audio.PlayOneShot(", StringComparison.Ordinal) && l.Contains("praise"));
        // The size follows the sprite's texture, which the test content makes 20 wide and 30 high.
        Assert.Equal(new Vector2(20f, 30f), image.RectTransform!.SizeDelta);

        // The picture stays at zero scale up to 0.45 s, is at full size at 0.45 + 0.55 = 1 s, and
        // is hidden again by 1.55 s.
        level.Run(0.45f);
        Assert.Equal(Vector3.Zero, image.Transform.LocalScale);
        level.Run(0.55f);
        Assert.Equal(1f, image.Transform.LocalScale.X, 3);
        level.Run(0.55f);
        Assert.False(image.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 5f, "NotGood")]
    [InlineData(5f, 0f, "Amazing")]
    public void The_praise_rates_the_latest_landing_not_an_earlier_one(float firstMiss, float secondMiss, string sprite)
    {
        using var level = new LevelFixture();
        var manager = level.Manager;
        manager.ArtsInitialPositions.Clear();
        manager.ArtsInitialPositions.AddRange([Vector3.Zero, Vector3.UnitX]);
        manager.ArtsFinalPositions.Clear();
        // The second pair is the latest landing. With misses 0 and 5 it lies 5 off and earns
        // NotGood; with 5 and 0 it is exact and earns Amazing, so rating the first pair would fail
        // both rows.
        manager.ArtsFinalPositions.AddRange([new Vector3(0f, 0f, firstMiss), new Vector3(1f, 0f, secondMiss)]);

        manager.CalculateLast();

        Assert.Equal(sprite, level.Get<Image>("Praise Image").Sprite!.Name);
    }
}
