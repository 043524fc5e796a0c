/*
 * Checks that a tween released by a component during scene unload is already available to the
 * incoming scene's components while that scene loads, with no frame in between.
 */
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class SceneTweenRecyclingTests
{
    [Fact]
    public void A_tween_its_component_lets_go_of_as_the_scene_unloads_serves_the_next_scene_as_it_loads()
    {
        using var content = new Core.TestContent(("scenes/Level.json", """
            { "objects": [ { "name": "Spinner", "components": [
              { "type": "TweenAnimation", "fields": { "Kind": "Scale", "EndValue": [2, 2, 2], "Duration": 1, "Loops": -1, "Autoplay": true } } ] } ] }
            """));
        // Endless loops keep the tween from finishing by itself, so only the unload can release
        // it.
        using var host = content.StartHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(0.1f);
        var spinner = host.Scenes.ActiveScene.RootObjects.Single().GetComponent<TweenAnimation>()!;
        var tween = spinner.Tween!;

        // The reloaded scene's own animation is built as the scene loads, before any frame: from the tween let go.
        host.Scenes.LoadSceneNow(0);
        var again = host.Scenes.ActiveScene.RootObjects.Single().GetComponent<TweenAnimation>()!;
        Assert.True(spinner.IsDestroyed);
        Assert.Same(tween, again.Tween);
        // A count of one shows that the unloaded scene leaves no second tween running.
        Assert.Equal(1, host.Tweens.Count);
    }
}
