/*
 * Drives a tile repeater directly with hand-made view rectangles, without a camera or an area. Row
 * builds a repeater and its first tile, Initialize lays the row out for a starting view, and
 * UpdateTransform then takes the previous view, the new view and a distance scale. The tests read
 * the children of the tile parent to see how tiles are added, recycled, shifted or scaled.
 * Initialize has to come before UpdateTransform, since an update works on the row that is already
 * laid out.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AreaRepeating2D;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.AreaRepeating;

public class TileRepeaterTests
{
    // A view 5 high and `width` wide centred on (x, 0).
    private static Rect View(float x, float width = 10f) => new(x - width / 2f, -2.5f, width, 5f);

    /// <summary>
    /// The first tile stands at (0, 1, 10), so y and z differ from zero and a tile that loses them
    /// is noticed. With `rendered` the width comes from the renderer's scale, otherwise from an
    /// explicit length.
    /// </summary>
    private static (TileRepeater2D Repeater, Transform Parent) Row(LoggedHost env, float tileWidth = 4f, bool infinite = false, bool rendered = false)
    {
        TileRepeater2D repeater = null!;
        Transform parent = null!;
        env.Build(() =>
        {
            parent = new SceneObject("Tiles").Transform;
            var tileObject = new SceneObject("Tile");
            tileObject.Transform.Position = new Vector3(0f, 1f, 10f);
            Component tile;
            if (rendered)
            {
                tileObject.Transform.LocalScale = new Vector3(tileWidth, 1f, 1f);
                tileObject.AddComponent<MeshRenderer>();
                tile = tileObject.AddComponent<RendererTile2D>();
            }
            else
            {
                var objectTile = tileObject.AddComponent<ObjectTile2D>();
                objectTile.m_HorizontalLength = tileWidth;
                tile = objectTile;
            }
            repeater = new SceneObject("Repeater").AddComponent<TileRepeater2D>();
            repeater.m_FirstTile = tile;
            repeater.m_TilesParent = parent;
            repeater.m_IsInfiniteDistant = infinite;
        });
        return (repeater, parent);
    }

    private static float[] TileXs(Transform parent) => parent.Children.Select(c => c.Position.X).Order().ToArray();

    [Fact]
    public void EachFitCheckAddsAtMostOneTilePerSideUntilTheViewIsCovered()
    {
        using var env = new LoggedHost();
        var (repeater, parent) = Row(env);

        // The view spans -10 to 10. The first tile covers -2 to 2, and one more on each side
        // reaches only -6 to 6, so the row is still too short after Initialize.
        repeater.Initialize(View(0f, width: 20f));
        Assert.Equal([-4f, 0f, 4f], TileXs(parent));
        repeater.UpdateTransform(View(0f, 20f), View(0f, 20f), 1f);
        Assert.Equal([-8f, -4f, 0f, 4f, 8f], TileXs(parent));
        // Five tiles reach exactly from -10 to 10, so a further check with the same view must add
        // nothing.
        repeater.UpdateTransform(View(0f, 20f), View(0f, 20f), 1f);
        Assert.Equal(5, parent.ChildCount);
        Assert.All(parent.Children, c => Assert.Equal(new Vector2(1f, 10f), new Vector2(c.Position.Y, c.Position.Z)));
    }

    [Theory]
    [InlineData(4f, new[] { 0f, 4f, 8f })]
    [InlineData(105f, new[] { 100f, 104f, 108f })]
    [InlineData(-105f, new[] { -108f, -104f, -100f })]
    public void ScrollingRecyclesTilesAndJumpsShiftTheWholeRow(float viewX, float[] expected)
    {
        using var env = new LoggedHost();
        var (repeater, parent) = Row(env);
        repeater.Initialize(View(0f));

        // At 4 the view spans -1 to 9: the tile at -4 is out of sight and the row needs one at 8,
        // so the count stays three. At 105 the whole row moves by 26 steps of 4, which is 104, and
        // -4 becomes 100.
        repeater.UpdateTransform(View(0f), View(viewX), 1f);

        Assert.Equal(expected, TileXs(parent));
    }

    // A view narrower than one tile: the row starts as the single tile at 0.
    [Theory]
    [InlineData(105f, new[] { 104f })]
    [InlineData(-106f, new[] { -108f, -104f })]
    public void AJumpCountsWholeTileStepsRoundedUpAndALeftJumpIsThenFittedOnTheRight(float viewX, float[] expected)
    {
        using var env = new LoggedHost();
        var (repeater, parent) = Row(env);
        repeater.Initialize(View(0f, width: 2f));
        Assert.Equal([0f], TileXs(parent));

        // For -106 the view spans -107 to -105. From the tile's left edge at -2 that is 105 units,
        // or 26.25 steps, rounded up to 27, which puts the tile at -108. It covers -110 to -106,
        // so a second tile at -104 is needed for the view's right end.
        repeater.UpdateTransform(View(0f, 2f), View(viewX, 2f), 1f);

        Assert.Equal(expected, TileXs(parent));
    }

    [Fact]
    public void AnInfinitelyDistantRowMovesWithTheView()
    {
        using var env = new LoggedHost();
        var (repeater, parent) = Row(env, infinite: true);
        repeater.Initialize(View(0f));

        repeater.UpdateTransform(View(0f), View(3f), 1f);

        Assert.Equal([-1f, 3f, 7f], TileXs(parent));
    }

    [Fact]
    public void AnInfinitelyDistantRowScalesItsTilesAndOffsetsWithTheDistance()
    {
        using var env = new LoggedHost();
        var (repeater, parent) = Row(env, infinite: true, rendered: true);
        repeater.Initialize(View(0f));
        Assert.Equal([-4f, 0f, 4f], TileXs(parent));

        repeater.UpdateTransform(View(0f), View(0f), 2f);

        // Spacing has to grow with tile size: the tiles are now 8 wide, so centres 8 apart leave
        // neither gaps nor overlaps. Height doubles as well, from 1 to 2, because offsets are
        // scaled from the view's centre at (0, 0).
        Assert.Equal([-8f, 0f, 8f], TileXs(parent));
        Assert.All(parent.Children, c => Assert.Equal((2f, new Vector3(8f, 2f, 2f)), (c.Position.Y, c.LocalScale)));
    }

    [Fact]
    public void WithoutAUsableFirstTileNothingIsLaidOut()
    {
        using var env = new LoggedHost();
        var (empty, _) = Row(env);
        // With no first tile both calls must return quietly, and the depth falls back to 0.
        empty.m_FirstTile = null;
        empty.Initialize(View(0f));
        empty.UpdateTransform(View(0f), View(1f), 1f);
        Assert.Equal(0f, empty.CurrentPositionZ);

        // However many tiles of zero width are added, they never cover a view, so none may be laid
        // out. The one error is the total for both rows, so the update must not report again.
        var (flat, flatParent) = Row(env, tileWidth: 0f);
        flat.Initialize(View(0f));
        flat.UpdateTransform(View(0f), View(1f), 1f);
        Assert.Equal(0, flatParent.ChildCount);
        Assert.Single(env.Errors);
    }
}
