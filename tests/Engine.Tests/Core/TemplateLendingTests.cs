/*
 * Checks the loan of template copies: Lend hands out a resting copy or a new one, and the copy
 * comes back when its lifetime ends or through GiveBack. A resting copy is inactive, is outside
 * the active scene and survives scene loads. Lending it again must make it look and run like a new
 * copy, with transforms, particles and animations reset. Copies still out when their scene unloads
 * are treated differently depending on whether they were lent with a lifetime.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TemplateLendingTests
{
    /// <summary>
    /// The particles live for 5 seconds and the timed loans last 1, so particles disappear because
    /// the copy came back, not because they ran out.
    /// </summary>
    private static TestContent Content() => new(
        ("Resources/Templates/Puff.json", """
        { "objects": [
          { "id": "puff", "name": "Puff", "scale": 2, "components": [ { "type": "ParticleEffect", "fields": { "BurstCount": 5, "Lifetime": 5 } } ] },
          { "id": "spark", "name": "Spark", "parent": "puff", "position": [0, 1, 0] }
        ] }
        """),
        ("scenes/Level.json", """{ "objects": [ { "name": "Ground" } ] }"""));

    [Fact]
    public void A_lent_copy_leaves_its_scene_after_its_lifetime_survives_scene_loads_and_comes_back_placed_and_restarted()
    {
        using var content = Content();
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        var template = host.Assets.Load<Template>("Templates/Puff")!;

        var copy = template.Lend(new Vector3(1, 0, 0), Quaternion.Identity, 1f);
        Assert.Same(host.Scenes.ActiveScene, copy.Scene);
        Assert.Equal(5, copy.GetComponent<ParticleEffect>()!.ParticleCount);
        // Root and child are changed on purpose, to see that the next loan restores the template's
        // scale 2 and child position (0, 1, 0).
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.GetChild(0).LocalPosition = Vector3.Zero;
        host.RunFor(0.9f);
        Assert.True(copy.ActiveInHierarchy);
        // Now 1.1 seconds have passed in all, beyond the lifetime of 1; at 0.9 the copy was still
        // out.
        host.RunFor(0.2f);
        Assert.False(copy.ActiveInHierarchy);
        Assert.DoesNotContain(copy, host.Scenes.ActiveScene.RootObjects);
        Assert.Equal(0, copy.GetComponent<ParticleEffect>()!.ParticleCount);

        var level = host.Scenes.LoadSceneNow(0);
        var again = template.Lend(new Vector3(0, 0, 3), Quaternion.Identity, 1f);
        Assert.Same(copy, again);
        Assert.False(again.IsDestroyed);
        Assert.Same(level, again.Scene);
        Assert.True(again.ActiveInHierarchy);
        // The position comes from the new call, while the scale comes from the template.
        Assert.Equal((new Vector3(0, 0, 3), new Vector3(2)), (again.Transform.Position, again.Transform.LocalScale));
        Assert.Equal(new Vector3(0, 1, 0), again.Transform.GetChild(0).LocalPosition);
        Assert.Equal(5, again.GetComponent<ParticleEffect>()!.ParticleCount);
    }

    [Fact]
    public void A_copy_on_loan_goes_with_its_scene_and_the_next_loan_is_a_new_copy()
    {
        using var content = Content();
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        var template = host.Assets.Load<Template>("Templates/Puff")!;

        var copy = template.Lend(Vector3.Zero, Quaternion.Identity, 1f);
        host.Scenes.LoadSceneNow(0);
        Assert.True(copy.IsDestroyed);
        // Runs past the moment when the lost copy's lifetime would have ended. The destroyed copy
        // must not be put back among the resting ones.
        host.RunFor(1.5f);

        var next = template.Lend(Vector3.Zero, Quaternion.Identity, 1f);
        Assert.NotSame(copy, next);
        Assert.True(next.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_lent_until_given_back_and_still_out_when_its_scene_unloads_is_taken_back_out_of_its_parent_for_the_next_level()
    {
        using var content = Content();
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        var template = host.Assets.Load<Template>("Templates/Puff")!;
        var holder = new SceneObject("Panel");
        // Without a lifetime the copy stays out until GiveBack is called, so its holder may still
        // keep a reference when the scene goes.
        var copy = template.Lend(Vector3.Zero, Quaternion.Identity);
        copy.Transform.SetParent(holder.Transform, keepWorld: false);

        host.Scenes.LoadSceneNow(0);
        Assert.True(holder.IsDestroyed);
        // The parent was destroyed with the scene, but the copy was detached and put to rest, not
        // destroyed along with it.
        Assert.False(copy.IsDestroyed || copy.ActiveSelf);
        Assert.Null(copy.Transform.Parent);
        // A holder giving it back late does not destroy the resting copy.
        template.GiveBack(copy);
        Assert.False(copy.IsDestroyed);

        var again = template.Lend(Vector3.One, Quaternion.Identity);
        Assert.Same(copy, again);
        Assert.Same(host.Scenes.ActiveScene, again.Scene);
        Assert.True(again.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_given_back_and_lent_again_animates_from_the_start_like_a_new_copy()
    {
        using var content = new TestContent(("Resources/Templates/Ring.json", """
        { "objects": [ { "id": "ring", "name": "Ring", "scale": 1.4, "components": [
          { "type": "TweenAnimation", "fields": { "Kind": "Scale", "EndValue": [2, 2, 2], "Duration": 0.6, "Loops": -1, "LoopType": "Yoyo" } } ] } ] }
        """));
        using var host = content.StartHost();
        var template = host.Assets.Load<Template>("Templates/Ring")!;

        var ring = template.Lend(Vector3.Zero, Quaternion.Identity);
        host.RunFor(0.5f);
        template.GiveBack(ring);
        Assert.False(ring.ActiveInHierarchy);
        // The copy rests for another half second; neither this time nor the half second before may
        // count in the next loan.
        host.RunFor(0.5f);
        var again = template.Lend(Vector3.One, Quaternion.Identity);
        // A new copy made at the same moment serves as the measure: after equal time both must
        // have the same scale.
        var fresh = template.Instantiate();
        host.RunFor(0.3f);

        Assert.Same(ring, again);
        Assert.Equal(fresh.Transform.LocalScale, again.Transform.LocalScale);
        // Rules out that the scales are equal only because neither animation has moved from the
        // starting 1.4.
        Assert.NotEqual(new Vector3(1.4f), again.Transform.LocalScale);
        // This copy came from Instantiate and was never lent, so giving it back destroys it and
        // does not keep it for later.
        template.GiveBack(fresh);
        Assert.True(fresh.IsDestroyed);
    }
}
