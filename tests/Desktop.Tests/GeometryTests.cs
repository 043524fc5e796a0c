/*
 * Checks the calculations between engine and raylib coordinates, the placement of screen
 * rectangles and the wrapping of text, without opening a window. Expected values are worked out by
 * hand or compared with a second route to the same result. The comparers at the end absorb float
 * rounding where a rotation is involved.
 */
using System.Numerics;

namespace Orvo.Engine.Desktop.Tests;

public class GeometryTests
{
    [Theory]
    // (engine point) -> (raylib point): X and Y stay, Z is mirrored.
    [InlineData(1, 2, 3, 1, 2, -3)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(-4, 0, -5, -4, 0, 5)]
    public void World_points_land_mirrored_in_z_through_the_model_matrix(float x, float y, float z, float rx, float ry, float rz)
    {
        // An object turned a quarter about Y (its +X goes to the engine's -Z) and moved.
        var world = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y, z);
        var model = RaylibSpace.Model(world);

        // System.Numerics multiplies row vectors, while the model matrix carries its translation
        // in the last column, so it is transposed back before use.
        var origin = Vector4.Transform(new Vector4(0, 0, 0, 1), Matrix4x4.Transpose(model));
        // The origin shows only the translation; this second point shows the rotation too. For (1,
        // 2, 3) the engine puts it at (1, 2, 2), so raylib must have (1, 2, -2).
        var side = Vector4.Transform(new Vector4(1, 0, 0, 1), Matrix4x4.Transpose(model));

        Assert.Equal(new Vector3(rx, ry, rz), new Vector3(origin.X, origin.Y, origin.Z));
        var engineSide = Vector3.Transform(Vector3.UnitX, world);
        Assert.Equal(RaylibSpace.Point(engineSide), new Vector3(side.X, side.Y, side.Z), new Vector3Comparer());
    }

    [Fact]
    public void Screen_elements_flip_to_window_rows_and_turn_counter_clockwise_about_their_pivot()
    {
        const float height = 100;
        // Engine rows count up from the bottom, window rows down from the top: the bottom edge is
        // 100 - 20 = 80 and the top edge 100 - (20 + 40) = 40.
        var plain = UiQuad.OnScreen(new Rect(10, 20, 30, 40), new Vector2(10, 20), 0, height);
        Assert.Equal(new Vector2(10, 80), plain.BottomLeft);
        Assert.Equal(new Vector2(40, 80), plain.BottomRight);
        Assert.Equal(new Vector2(10, 40), plain.TopLeft);

        // A quarter turn counter-clockwise about the bottom-left corner: the bottom edge now points up the screen.
        var turned = UiQuad.OnScreen(new Rect(10, 20, 30, 40), new Vector2(10, 20), 90, height);
        Assert.Equal(new Vector2(10, 80), turned.BottomLeft, new Vector2Comparer());
        // The bottom edge is 30 long, so its far end lands 30 rows above the pivot: 80 - 30 = 50.
        Assert.Equal(new Vector2(10, 50), turned.BottomRight, new Vector2Comparer());
        // With rows counted downwards, a counter-clockwise turn has a negative angle.
        Assert.Equal(-90, turned.Angle, 3);
        Assert.Equal(new Vector2(10 + 15, 80 - 20), plain.At(0.5f, 0.5f));
    }

    /// <summary>
    /// Each character measures 1, so widths are character counts. "one two" takes 7 of 9 and
    /// "three" no longer fits; a word longer than the width is cut, and a closing line break leaves
    /// an empty last line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 9, new[] { "one two", "three" })]
    [InlineData("a\nb c", 100, new[] { "a", "b c" })]
    [InlineData("unbreakable", 3, new[] { "unb", "rea", "kab", "le" })]
    [InlineData("see https://a.b/cdef", 8, new[] { "see", "https://", "a.b/cdef" })]
    [InlineData("", 10, new[] { "" })]
    [InlineData("a\r\nb c\r\n", 100, new[] { "a", "b c", "" })]
    [InlineData("one  two", 5, new[] { "one ", "two" })]
    [InlineData("abc  de", 3, new[] { "abc", "de" })]
    [InlineData("  lead  and  trail  ", 6, new[] { "lead ", "and ", "trail ", "" })]
    public void Text_wraps_at_spaces_and_keeps_its_line_breaks(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextWrap.Lines(text, width, s => s.Length));

    [Fact]
    public void Wrapping_into_line_ranges_copies_nothing_and_gives_the_same_lines()
    {
        const string text = "see https://a.b/cdef and more words\r\nthen a second paragraph";
        var lines = new List<TextLine>(16);
        Func<ReadOnlySpan<char>, float> measure = static s => s.Length;
        // A first call lets one-time allocations happen before measuring; Clear then empties the
        // list but keeps its capacity.
        TextWrap.Lines(text, 8, measure, lines);
        lines.Clear();

        // Counts this thread's allocations, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        TextWrap.Lines(text, 8, measure, lines);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(TextWrap.Lines(text, 8, s => s.Length), lines.Select(line => line.Of(text).ToString()));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, hence the
        /// constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
