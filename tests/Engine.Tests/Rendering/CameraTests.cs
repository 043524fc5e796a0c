/*
 * Checks the camera's conversions between world, viewport and screen space, its picking rays, and
 * the choice of the main camera. Each test opens a RenderHost before it creates objects, and most
 * get their camera from MakeCamera. Expected values come from the lens geometry or from converting
 * a point there and back. Viewport X and Y run from 0 to 1 across the picture, while Z is the
 * depth along the camera's forward axis in world units.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 eulerDegrees)
    {
        var holder = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = eulerDegrees;
        var camera = holder.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // Both lens sizes are set whatever the mode, so a test can switch projection on the same
        // camera and still know the result.
        camera.OrthographicSize = 4f;
        camera.FieldOfView = 50f;
        return camera;
    }

    /// <summary>
    /// A pitch of 90 looks straight down, where conversions through Euler angles are most likely to
    /// go wrong.
    /// </summary>
    public static TheoryData<bool, float, float, float> Poses => new()
    {
        { false, 0, 0, 0 },
        { false, 35, 20, 0 },
        { true, 0, 0, 0 },
        { true, 90, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_viewport_and_screen_conversions_invert_each_other(bool orthographic, float pitch, float yaw, float roll)
    {
        using var fixture = new RenderHost();
        var camera = MakeCamera(orthographic, new Vector3(1, 2, -10), new Vector3(pitch, yaw, roll));
        // The point is 7 ahead and slightly off centre, so depth must read 7 in every pose and
        // swapped or mirrored axes would show.
        var world = camera.Transform.Position + camera.Transform.Forward * 7f + camera.Transform.Right * 1.5f - camera.Transform.Up * 0.5f;

        var viewport = camera.WorldToViewportPoint(world);
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(7f, viewport.Z, 3);
        AssertClose(world, camera.ViewportToWorldPoint(viewport));
        AssertClose(world, camera.ScreenToWorldPoint(screen));
        Assert.Equal(viewport.X * Screen.Width, screen.X, 2);
    }

    // The world-to-camera matrix is kept between reads: a move of the camera or of its parent must show in the next one.
    [Fact]
    public void Projections_follow_the_camera_and_its_parent_between_reads()
    {
        using var fixture = new RenderHost();
        var camera = MakeCamera(orthographic: true, Vector3.Zero, Vector3.Zero);
        var rig = new SceneObject("Rig").Transform;
        camera.Transform.SetParent(rig);
        var point = new Vector3(0, 0, 10);
        // This read matters as much as the later ones: it fills the kept matrix, so a missed
        // update would show as an old depth.
        AssertClose(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(point));

        camera.Transform.LocalPosition = new Vector3(0, 0, 4);
        AssertClose(new Vector3(0.5f, 0.5f, 6), camera.WorldToViewportPoint(point));
        // The camera's own local position stays at 4; the parent adds 2, so the camera is at 6 and
        // the point's depth drops from 6 to 4.
        rig.Position = new Vector3(0, 0, 2);
        AssertClose(new Vector3(0.5f, 0.5f, 4), camera.WorldToViewportPoint(point));
    }

    [Fact]
    public void Viewport_corners_follow_the_lens()
    {
        using var fixture = new RenderHost();
        var ortho = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        var aspect = 540f / 960f;

        // Orthographic size is half the visible height, so the top right corner is at 4 * 0.5625 =
        // 2.25 across and 4 up, at any depth.
        AssertClose(new Vector3(4 * aspect, 4, 3), ortho.ViewportToWorldPoint(new Vector3(1, 1, 3)));
        ortho.Orthographic = false;
        // The 50 degree field of view is vertical, so half of it gives tan 25 * 10 = 4.66 up and,
        // times the aspect, 2.62 across.
        var halfHeight = MathF.Tan(25f * MathUtil.Deg2Rad) * 10f;
        AssertClose(new Vector3(-halfHeight * aspect, -halfHeight, 10), ortho.ViewportToWorldPoint(new Vector3(0, 0, 10)));
        AssertClose(new Vector3(0.5f, 0.5f, 10), ortho.WorldToViewportPoint(new Vector3(0, 0, 10)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_ray_through_a_projected_point_passes_through_that_point(bool orthographic)
    {
        using var fixture = new RenderHost();
        var camera = MakeCamera(orthographic, new Vector3(0, 10, -5), new Vector3(60, 0, 0));
        var target = new Vector3(2, 0, 3);
        var screen = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        var toTarget = target - ray.Origin;
        // The dot product is the distance along the ray only if the direction has unit length, so
        // the next comparison checks that as well.
        var along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(along > 0);
        AssertClose(target, ray.GetPoint(along));
        // Rays must start on the near plane and not at the camera's position, in both projections.
        Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void Main_camera_is_the_tagged_enabled_one_else_the_first()
    {
        using var fixture = new RenderHost();
        Assert.Null(Camera.Main);
        var first = new SceneObject("First").AddComponent<Camera>();
        var tagged = MakeCamera(false, Vector3.Zero, Vector3.Zero);

        Assert.Same(tagged, Camera.Main);
        // With the tagged camera disabled, the untagged one takes over at once, without a step in
        // between.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    /// <summary>
    /// Compares by distance, because trips through the projection matrices leave small rounding
    /// errors that exact equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
