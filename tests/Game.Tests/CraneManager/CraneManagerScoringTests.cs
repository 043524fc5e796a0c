/*
 * Checks the arithmetic of scoring without a host: the distance from home gives a score, the score
 * gives a rating, and all scores together give the level's result in percent. The managers are
 * created directly, and their position lists are filled by hand in the order in which pieces would
 * be dropped.
 */
using System.Numerics;
using Xunit;
using Manager = ORVO.Velmora.Assets.CraneManager;

namespace Orvo.Game.Tests.CraneManager;

public class CraneManagerScoringTests
{
    /// <summary>
    /// The score is 1 - distance / 8, held at 0 from 8 units on: 0.4 gives 0.95, and 12 gives 0
    /// instead of -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3)]
    [InlineData(0.4f, 0.95f, 2)]
    [InlineData(0.8f, 0.9f, 2)]
    [InlineData(1f, 0.875f, 1)]
    [InlineData(1.6f, 0.8f, 1)]
    [InlineData(2f, 0.75f, 0)]
    [InlineData(8f, 0f, 0)]
    [InlineData(12f, 0f, 0)]
    public void Distance_from_home_gives_the_score_and_rating(float distance, float score, int rating)
    {
        var manager = new Manager();
        var actual = manager.Score(new Vector3(0f, 0f, distance), Vector3.Zero);
        Assert.Equal(score, actual);
        Assert.Equal(rating, Manager.Rate(actual));
    }

    [Fact]
    public void Rating_bounds_follow_single_then_double_precision()
    {
        Assert.Equal(0, Manager.Rate(MathF.BitDecrement(0.8f)));
        Assert.Equal(1, Manager.Rate(0.8f));
        // As a float, 0.9 lies just below the double 0.9, so it earns a 2 only if the bound is
        // single precision. 0.95f is also just below the double 0.95 and stays at 2; the next
        // float up earns a 3.
        Assert.Equal(2, Manager.Rate(0.9f));
        Assert.Equal(2, Manager.Rate(0.95f));
        Assert.Equal(3, Manager.Rate(MathF.BitIncrement(0.95f)));
    }

    [Fact]
    public void Result_grows_with_each_drop_and_counts_missing_drops_as_zero()
    {
        var manager = new Manager();
        Assert.Equal(0f, manager.CalculateResult());

        manager.ArtsInitialPositions.AddRange([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);
        (Vector3 Landing, float Expected)[] drops =
        [
            (Vector3.Zero, 25f),
            (new Vector3(1, 0, 9), 25f),
            (new Vector3(2, 2, 0), 43.75f),
            (new Vector3(3.8f, 0, 0), 66.25f),
        ];
        // Each of four pieces is worth up to 25. The second lands 9 away and adds nothing, the
        // third is 2 away and adds 18.75, and the fourth is 0.8 away and adds 22.5.
        foreach (var (landing, expected) in drops)
        {
            manager.ArtsFinalPositions.Add(landing);
            Assert.Equal(expected, manager.CalculateResult(), 3);
        }
    }

    [Fact]
    public void Rating_the_last_drop_without_any_drop_or_praise_display_does_nothing()
    {
        var manager = new Manager();
        manager.ArtsInitialPositions.Add(Vector3.Zero);
        manager.CalculateLast();
        manager.ArtsFinalPositions.Add(Vector3.Zero);
        // There are no assertions because the test passes if neither call throws, first with no
        // drop and then with a drop but no display.
        manager.CalculateLast();
    }
}
