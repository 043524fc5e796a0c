/*
 * Checks that raycasting many points in one call gives the same answers as raycasting them one by
 * one, with and without mask clipping. The scene overlaps a mask, a group that does not block, a
 * graphic that is no target and two canvases, and a grid of points samples it. Four named points
 * are then checked against fixed answers, so the two paths cannot agree on a wrong result there
 * unnoticed.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class RaycastManyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_walk_for_many_points_answers_as_a_raycast_per_point(bool clip)
    {
        using var f = new UiFixture(540, 960);
        var back = f.Canvas("Back", order: 0);
        var front = f.Canvas("Front", order: 1);
        f.Element(back.Transform, "Floor", new Vector2(0.5f), Vector2.Zero, new Vector2(500, 900));
        var view = f.Element(back.Transform, "View", new Vector2(0.5f), new Vector2(0, 200), new Vector2(300, 200));
        view.SceneObject.AddComponent<RectMask>();
        f.Element(view, "Spilling", new Vector2(0.5f), new Vector2(100, 0), new Vector2(400, 100));
        var glass = f.Element(front.Transform, "Glass", new Vector2(0.5f), new Vector2(0, -200), new Vector2(300, 300));
        glass.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        f.Element(glass, "UnderGlass", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        f.Element(front.Transform, "Ghost", new Vector2(0.5f), new Vector2(150, 0), new Vector2(100, 100))
            .SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        f.Element(front.Transform, "Badge", new Vector2(0.5f), new Vector2(-150, 0), new Vector2(100, 100));
        f.Host.Step(1f / 60f);

        // 81 points: more than one walk takes, so the second walk's points are answered too.
        var points = new List<Vector2>();
        // The last assertions look up four of these points with IndexOf. If the grid changes and
        // drops one, IndexOf gives -1 and the array access throws.
        for (var x = 0; x < 9; x++) for (var y = 0; y < 9; y++) points.Add(new Vector2(30 + x * 60, 40 + y * 110));
        var many = new Graphic?[points.Count];
        f.Ui.Raycast(points.ToArray(), many, clip);

        var one = points.Select(p => f.Ui.Raycast(p, clip)?.SceneObject.Name).ToArray();
        Assert.Equal(one, many.Select(g => g?.SceneObject.Name));
        // The fixture reaches every rule: the mask (the spilling child past its right edge), the group, the ghost, the canvas order.
        Assert.Equal(clip ? "Floor" : "Spilling", one[points.IndexOf(new Vector2(450, 700))]);
        // This point is inside both Glass and UnderGlass, so the group's setting also covers its
        // child. The next point, (390, 480), is on Ghost.
        Assert.Equal("Floor", one[points.IndexOf(new Vector2(270, 260))]);
        Assert.Equal("Floor", one[points.IndexOf(new Vector2(390, 480))]);
        Assert.Equal("Badge", one[points.IndexOf(new Vector2(150, 480))]);
    }
}
