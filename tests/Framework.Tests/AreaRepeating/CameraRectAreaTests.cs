/*
 * Checks how a camera's visible rectangle drives the repeaters attached to it, for orthographic
 * and perspective cameras. Build sets up one camera with an area, a tile row that reaches the area
 * through a link asset, and a sun that refers to it directly. Each test then moves the camera or
 * switches components off, and mostly steps the host before reading positions, because the
 * repeaters follow when the host steps. The expected numbers all rest on the layer lying at depth
 * 10 and the camera starting at the origin.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AreaRepeating2D;
using Orvo.Framework.Tests.Events;
using Xunit;
using EngineCamera = Orvo.Engine.Camera;

namespace Orvo.Framework.Tests.AreaRepeating;

public class CameraRectAreaTests
{
    private sealed class Stage
    {
        public EngineCamera Camera = null!;
        public CameraRectArea2D Area = null!;
        public Transform Tiles = null!;
        public TileRepeater2D Repeater = null!;
        public InfiniteDistanceObject2D Sun = null!;
    }

    // A camera at the origin seeing 10 × 5 when orthographic; a row of 4-wide tiles and a sun on the layer at depth 10.
    private static Stage Build(LoggedHost env, bool orthographic)
    {
        env.Host.Rendering.SetScreenSize(1000, 500);
        var stage = new Stage();
        // The same link instance goes to the area and to the row; with two instances the row would
        // have no path to this area.
        var link = Asset.Create<RectArea2DAssetLink>();
        env.Build(() =>
        {
            var cameraObject = new SceneObject("Camera");
            stage.Camera = cameraObject.AddComponent<EngineCamera>();
            stage.Camera.Orthographic = orthographic;
            stage.Camera.OrthographicSize = 2.5f;
            stage.Area = cameraObject.AddComponent<CameraRectArea2D>();
            stage.Area.m_Camera = stage.Camera;
            stage.Area.m_AssetLink = link;

            stage.Tiles = new SceneObject("Tiles").Transform;
            var tileObject = new SceneObject("Tile");
            tileObject.Transform.Position = new Vector3(0f, 0f, 10f);
            var tile = tileObject.AddComponent<ObjectTile2D>();
            tile.m_HorizontalLength = 4f;
            stage.Repeater = new SceneObject("Row").AddComponent<TileRepeater2D>();
            stage.Repeater.m_FirstTile = tile;
            stage.Repeater.m_TilesParent = stage.Tiles;
            // Makes the row move along with the camera instead of standing still while tiles are
            // recycled, which is why the tests expect shifted positions.
            stage.Repeater.m_IsInfiniteDistant = true;
            stage.Repeater.m_RectArea = link;

            var sunObject = new SceneObject("Sun");
            sunObject.Transform.Position = new Vector3(1f, 1f, 10f);
            stage.Sun = sunObject.AddComponent<InfiniteDistanceObject2D>();
            stage.Sun.m_RectArea = stage.Area;
        });
        // The tests read tile positions straight after Build, so the first layout has to be done
        // by the end of this step.
        env.Host.Step(0.02f);
        return stage;
    }

    /// <summary>
    /// Sorted by x, so the expected values do not depend on the order of the children.
    /// </summary>
    private static float[] TileXs(Transform parent) => parent.Children.Select(c => c.Position.X).Order().ToArray();

    [Fact]
    public void RepeatersReachedThroughTheAreaOrItsLinkFollowAnOrthographicCamera()
    {
        using var env = new LoggedHost();
        var stage = Build(env, orthographic: true);
        Assert.Equal([-4f, 0f, 4f], TileXs(stage.Tiles));

        stage.Camera.Transform.Position = new Vector3(3f, 0f, 0f);
        env.Host.Step(0.02f);

        // Tiles and sun shift by the camera's full 3 units: -4 becomes -1, and the sun goes from 1
        // to 4.
        Assert.Equal([-1f, 3f, 7f], TileXs(stage.Tiles));
        Assert.Equal(new Vector3(4f, 1f, 10f), stage.Sun.Transform.Position);
    }

    [Fact]
    public void MovingAPerspectiveCameraAwayDoublesScalesAndOffsets()
    {
        using var env = new LoggedHost();
        var stage = Build(env, orthographic: false);

        // The layer at z = 10 is now 20 away instead of 10, so the factor is 20 / 10 = 2. The
        // sun's offset (1, 1) from the camera's axis becomes (2, 2) while its own z stays 10.
        stage.Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        env.Host.Step(0.02f);

        var sun = stage.Sun.Transform;
        Assert.True(Vector3.Distance(new Vector3(2f, 2f, 10f), sun.Position) < 1e-4f, sun.Position.ToString());
        Assert.Equal(new Vector3(2f), sun.LocalScale);
        Assert.All(stage.Tiles.Children, c => Assert.Equal(new Vector3(2f), c.LocalScale));
    }

    [Fact]
    public void ThePerspectiveViewIsTakenAtTheRowsDepthFromTheCamera()
    {
        using var env = new LoggedHost();
        var stage = Build(env, orthographic: false);
        var near = stage.Area.GetRect(stage.Repeater);

        stage.Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // GetRect is read again without a step in between, so it has to work from the camera's
        // present position. Twice the depth at the same field of view gives twice the width and
        // height.
        var far = stage.Area.GetRect(stage.Repeater);

        Assert.Equal(2f * near.Width, far.Width, 3);
        Assert.Equal(2f * near.Height, far.Height, 3);
    }

    [Fact]
    public void ALateRepeaterIsLaidOutOnArrivalAndADisabledOneStopsFollowing()
    {
        using var env = new LoggedHost();
        var stage = Build(env, orthographic: true);
        stage.Sun.Enabled = false;
        stage.Repeater.Enabled = false;
        // Lets the host run once with both components disabled before the camera moves.
        env.Host.Step(0.02f);

        stage.Camera.Transform.Position = new Vector3(3f, 0f, 0f);
        env.Host.Step(0.02f);
        Assert.Equal(new Vector3(1f, 1f, 10f), stage.Sun.Transform.Position);
        Assert.Equal([-4f, 0f, 4f], TileXs(stage.Tiles));

        var late = new SceneObject("Late sun");
        late.Transform.Position = new Vector3(5f, 0f, 10f);
        var lateSun = late.AddComponent<InfiniteDistanceObject2D>();
        lateSun.m_RectArea = stage.Area;
        stage.Camera.Transform.Position = new Vector3(4f, 0f, 0f);
        env.Host.Step(0.02f);
        // The camera was at 3 in the last step and is at 4 now, so the late sun moves by 1, from 5
        // to 6. It is laid out against the view the area already had and then follows; measured
        // from the origin it would stand at 9.
        Assert.Equal(new Vector3(6f, 0f, 10f), late.Transform.Position);
    }
}
