/*
 * Checks weighted random drawing through the static WeightedChanceRandom and through two selector
 * components. Histogram turns many draws into counts per index, which are compared with bands
 * around the expected share because single draws vary. The edge cases have one certain result or
 * error and are compared exactly. Each test opens a LoggedHost before it creates scene objects or
 * draws.
 */
using Orvo.Framework.RandomUtilities;
using Orvo.Framework.Spawning;
using Orvo.Framework.Tests.Events;
using Orvo.Engine;
using Xunit;

namespace Orvo.Framework.Tests.Spawning;

public class WeightedDrawTests
{
    /// <summary>
    /// A share of one half has a standard deviation of about 45 in 8000 draws, while its band
    /// allows 400 either way, so chance alone hardly ever fails a test. Fewer draws would need
    /// wider bands.
    /// </summary>
    private const int Draws = 8000;

    private static int[] Histogram(int size, Func<int> draw)
    {
        var counts = new int[size];
        for (var i = 0; i < Draws; i++) counts[draw()]++;
        return counts;
    }

    [Fact]
    public void Only_positive_weights_are_drawn_in_proportion_to_their_weight()
    {
        using var logged = new LoggedHost();
        var counts = Histogram(4, () => WeightedChanceRandom.GetRandomIndex([0f, 2f, 0f, 2f]));
        Assert.Equal((0, 0), (counts[0], counts[2]));
        Assert.InRange(counts[1], Draws * 0.45, Draws * 0.55);

        // The weights are 1, 1, 1 and 3, so index 3 holds 3 of 6 and expects half the draws.
        var fromCallable = Histogram(4, () => WeightedChanceRandom.GetRandomIndex(i => i == 3 ? 3f : 1f, 4));
        Assert.InRange(fromCallable[3], Draws * 0.45, Draws * 0.55);
    }

    [Fact]
    public void A_selector_gives_indices_beyond_its_weights_the_default_chance()
    {
        using var logged = new LoggedHost();
        var selector = new SceneObject("weights").AddComponent<WeightedIndexSelector>();
        (selector.m_ChanceWeights, selector.m_DefaultChance) = ([1f, 1f], 2f);

        var counts = Histogram(4, () => selector.GetIndex(4));

        // Indices 2 and 3 lie past the two stored weights and count 2 each, giving a total of 1 +
        // 1 + 2 + 2 = 6. The first two therefore expect 1333 draws each and the last two 2666.
        Assert.All(counts[..2], c => Assert.InRange(c, Draws / 6 * 0.85, Draws / 6 * 1.15));
        Assert.All(counts[2..], c => Assert.InRange(c, Draws / 3 * 0.9, Draws / 3 * 1.1));
        Assert.Equal([1f, 1f, 2f, 2f], selector);
        Assert.Equal([Draws, 0, 0], Histogram(3, () => selector.GetIndex(1)));
    }

    /// <summary>
    /// Columns are the failure message, weights, start, count and expected index, with -1 for no
    /// draw. In the last row a count of 10 is cut to 3 entries, where index 2 alone has weight.
    /// </summary>
    public static TheoryData<string, float[], int, int, int> Edges => new()
    {
        { "no positive weight", [0f, -1f], 0, 2, -1 },
        { "start at the end", [1f, 1f], 2, 5, -1 },
        { "empty", [], 0, 0, -1 },
        { "count cut to the list", [0f, 0f, 5f], 2, 10, 2 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Draws_over_nothing_give_minus_one_and_counts_are_cut_to_the_list(string why, float[] weights, int start, int count, int expected)
    {
        using var logged = new LoggedHost();
        Assert.True(expected == WeightedChanceRandom.GetRandomIndex(weights, start, count), why);
    }

    [Fact]
    public void A_missing_weight_callable_is_refused_and_a_position_selector_without_weight_says_so()
    {
        using var logged = new LoggedHost();
        var error = Assert.Throws<ArgumentException>(() => WeightedChanceRandom.GetRandomIndex((Func<int, float>)null!, 3));
        Assert.Equal("The get chance delegate is null!", error.Message);

        var selector = new SceneObject("no weights").AddComponent<WeightedPositionSelector>();
        var noWeight = Assert.Throws<InvalidOperationException>(() => selector.GetPosition([System.Numerics.Vector3.Zero]));
        Assert.Contains("has no positive weight among the first 1 entries", noWeight.Message);
    }
}
