/*
 * Checks small helpers of the framework: the upward perpendicular of a vector, the splitting of
 * text into rows, unique ids and the lookup of marked fields. Most tests call a static helper and
 * compare its result with a value worked out by hand. The id test with launches also starts whole
 * hosts one after another, because it has to compare what separate launches draw.
 */
using System.Numerics;
using Orvo.Framework;
using Orvo.Framework.Attributes;
using Orvo.Framework.TextUtility;
using Xunit;

namespace Orvo.Framework.Tests.Utilities;

public class SmallUtilityTests
{
    [Fact]
    public void UpwardPerpendicular()
    {
        // Taking from the up axis its part along (1, 1, 0) leaves (-0.5, 0.5, 0), which normalizes
        // to the expected direction.
        var tilted = VectorUtilities.GetUpwardPrependicular(new Vector3(1, 1, 0));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-1, 1, 0)), tilted) < 1e-6f);
        // A vertical input has no perpendicular that points upward, so the expected answer is the
        // zero vector rather than NaN.
        Assert.Equal(Vector3.Zero, VectorUtilities.GetUpwardPrependicular(new Vector3(0, 1, 0)));
        Assert.Equal(Vector3.UnitY, VectorUtilities.GetUpwardPrependicular(new Vector3(1, 0, 0)));
        var v = new Vector3(2, -3, 5);
        var up = VectorUtilities.GetUpwardPrependicular(v);
        Assert.True(MathF.Abs(Vector3.Dot(up, v)) < 1e-5f && up.Y > 0 && MathF.Abs(up.Length() - 1) < 1e-6f);
    }

    /// <summary>
    /// Each word is followed by a space, and that space stays before the line break. With length
    /// 10, "hello world" would need 11 characters, so "world" starts a new row. Longer words are
    /// cut, double blanks collapse, and length 0 behaves like 1.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 10, "hello \nworld foo ")]
    [InlineData("abcdefghijkl", 5, "abcde \nfghij \nkl ")]
    [InlineData("a  b", 10, "a  b ")]
    [InlineData("", 10, "")]
    [InlineData("ab cd", 0, "a \nb \nc \nd ")]
    public void SplitLineToMultiline(string input, int rowLength, string expected) =>
        Assert.Equal(expected, MultilineText.SplitLineToMultiline(input, rowLength));

    [Fact]
    public void UniqueIdsAreFreshGuidTextsAndCompareByText()
    {
        var a = UniqueID.NewID();
        var b = UniqueID.NewID();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", a.ID);
        Assert.NotEqual(a, b);
        Assert.Equal(a, new UniqueID(a.ID));
        Assert.Equal(a.ID.GetHashCode(), a.GetHashCode());
        Assert.False(a.Equals(a.ID));
    }

    [Fact]
    public void Each_launch_draws_other_ids_and_leaves_the_gameplay_stream_alone()
    {
        string FirstIdOfALaunch(out float firstRandom)
        {
            using var launch = new Orvo.Framework.Tests.Events.LoggedHost();
            var id = UniqueID.NewStringID();
            // Read after the id is drawn: had the id consumed a gameplay random number, this value
            // would differ from that of the untouched host below.
            firstRandom = launch.Host.Random.Value;
            return id;
        }

        var first = FirstIdOfALaunch(out var firstRandom);
        var second = FirstIdOfALaunch(out var secondRandom);

        Assert.NotEqual(first, second);
        using var untouched = new Orvo.Framework.Tests.Events.LoggedHost();
        Assert.Equal(untouched.Host.Random.Value, firstRandom);
        Assert.Equal(firstRandom, secondRandom);
    }

    private sealed class Marked
    {
#pragma warning disable CS0169, CS0649
        [EditorModifiable(3, "speed")] private float _speed;
        [EditorModifiable(4, "size")] public int size;
#pragma warning restore CS0169, CS0649
    }

    [Fact]
    public void EditorModifiableFindsFieldByIdOrName()
    {
        Assert.Equal("_speed", EditorModifiableAttribute.GetPropertyName<Marked>(3));
        Assert.Equal("size", EditorModifiableAttribute.GetPropertyName<Marked>("size"));
        Assert.Null(EditorModifiableAttribute.GetPropertyName<Marked>(9));
    }
}
