/*
 * Checks that Prepare makes copies ahead of time and that the first loans use them. The copies
 * wait inactive in the persistent scene, and CoreEnableCounter shows that no create or enable hook
 * has run on them. Lending then runs each hook once, so a prepared copy cannot be told from one
 * made on demand.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TemplatePrepareTests
{
    [Fact]
    public void Prepared_copies_rest_hidden_with_no_hook_run_and_are_the_ones_the_first_loans_get()
    {
        using var content = new TestContent(
            ("Resources/Templates/Puff.json", """
            { "objects": [ { "name": "Puff", "components": [
                { "type": "ParticleEffect", "fields": { "BurstCount": 5, "Lifetime": 5 } },
                { "type": "Orvo.Engine.Tests.Core.CoreEnableCounter" } ] } ] }
            """),
            ("scenes/Level.json", """{ "objects": [ { "name": "Ground" } ] }"""));
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        var template = host.Assets.Load<Template>("Templates/Puff")!;

        template.Prepare(2);
        // The number is how many copies should be ready, not how many to add: two already rest, so
        // asking for one adds none.
        template.Prepare(1);
        var prepared = host.Scenes.PersistentScene.RootObjects.Where(o => o.GetComponent<CoreEnableCounter>() is not null).ToList();
        Assert.Equal(2, prepared.Count);
        Assert.All(prepared, copy => Assert.Equal((false, 0, 0), (copy.ActiveSelf, copy.GetComponent<CoreEnableCounter>()!.Creates, copy.GetComponent<CoreEnableCounter>()!.Enables)));

        var first = template.Lend(Vector3.Zero, Quaternion.Identity, 1f);
        var second = template.Lend(Vector3.One, Quaternion.Identity, 1f);
        // Both prepared copies are out by now, so the third loan has to make a new one.
        var third = template.Lend(Vector3.One, Quaternion.Identity, 1f);
        // Compared as sets, because which prepared copy is lent first does not matter.
        Assert.Equal(prepared.ToHashSet(), new HashSet<SceneObject> { first, second });
        Assert.DoesNotContain(third, prepared);
        foreach (var copy in new[] { first, second, third })
        {
            var counter = copy.GetComponent<CoreEnableCounter>()!;
            Assert.Equal((true, 1, 1, 5), (copy.ActiveInHierarchy, counter.Creates, counter.Enables, copy.GetComponent<ParticleEffect>()!.ParticleCount));
            Assert.Same(host.Scenes.ActiveScene, copy.Scene);
        }
    }
}
