using Orvo.Framework.PrimaryResourceSystem;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class ResourceLoadingTests
{
    [Fact]
    public void The_start_scene_loads_every_storable_resource_in_batches_over_frames_before_entering_the_level()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var loader = host.Scenes.FindObjectOfType<ResourceLoader>()!;
        var listed = loader.m_Resources!.Length;
        var frames = 0;
        while (host.Scenes.ActiveScene.Name == "Start" && frames < 100)
        {
            host.Step(ShippedGame.Frame);
            frames++;
        }

        // One resource in the first frame, then batches of ten: the level comes after the last batch, not in one stalled frame.
        Assert.True(listed > 40, $"{listed} resources listed");
        Assert.InRange(frames, 1 + listed / 10, 10 + listed / 10);
        Assert.All(loader.m_Resources, r => Assert.True(((IStorableResource)r).IsStored, r.Name));
        PlayerPointer.WaitForScene(host, ShippedGame.LevelNames(host)[0]);
    }
}
