/*
 * Checks that a rectangle moved to another canvas lets go of the parent it was laid out under, and
 * that it then takes its place in the new one. The helper does the layout, the move and the
 * destruction, and hands back only a weak reference to the old panel; the test then forces a
 * collection.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.UI;

public class LayoutLifetimeTests
{
    // A rectangle moved away (an inactive lent copy back in the persistent scene) must not keep the parent it was laid
    // out under, and with it that parent's whole scene, alive.
    [Fact]
    public void A_rectangle_moved_away_does_not_keep_its_old_parent_alive_and_lays_out_under_the_new_one()
    {
        using var f = new UiFixture(540, 960);
        var stays = f.Canvas("Stays");
        var (moved, old) = LayOutAndMove(f, stays);

        GC.Collect();
        // Objects with finalizers outlive the first collection; once these have run, the second
        // can free them.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(old.IsAlive);

        moved.SceneObject.SetActive(true);
        // Twin has the same anchors, offset and size, so it shows where a fresh layout puts the
        // badge: (240, 450) from the canvas centre, against (120, 120) in the old panel.
        var placedThere = f.Element(stays.Transform, "Twin", Vector2.One, new Vector2(-30, -30), new Vector2(20, 20));
        f.Ui.UpdateLayout();
        Assert.Equal(placedThere.LocalPosition, moved.LocalPosition);
        Assert.Equal(placedThere.Rect, moved.Rect);
    }

    /// <summary>
    /// Must not be inlined: its locals hold the canvas and the panel strongly, and in the caller's
    /// frame they could keep the panel alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (RectTransform Moved, WeakReference Old) LayOutAndMove(UiFixture f, Canvas stays)
    {
        var leaves = f.Canvas("Leaves");
        var panel = f.Element(leaves.Transform, "Panel", Vector2.One, Vector2.Zero, new Vector2(300, 300));
        var moved = f.Element(panel.Transform, "Badge", Vector2.One, new Vector2(-30, -30), new Vector2(20, 20));
        f.Ui.UpdateLayout();
        // The order matters: the layout has to run under the panel first, and the badge has to
        // leave before the canvas is destroyed, or it would go with it.
        moved.SceneObject.SetActive(false);
        moved.SetParent(stays.Transform, keepWorld: false);
        EngineObject.Destroy(leaves.SceneObject);
        f.Host.Step(1f / 60f);
        return (moved, new WeakReference(panel));
    }
}
