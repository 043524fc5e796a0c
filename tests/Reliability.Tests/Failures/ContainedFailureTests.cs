/*
 * Checks that exceptions thrown by components neither stop the scene nor flood the log. Both tests
 * add FaultyBehaviour to a running level and count the logged exceptions by message text. The
 * first runs the host for a fixed three seconds and expects exact counts; the second plays a whole
 * level, whose length is not fixed, and accepts a range.
 */
using Orvo.Engine;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Failures;

public class ContainedFailureTests
{
    [Theory]
    [InlineData("frame")]
    [InlineData("late")]
    [InlineData("physics")]
    public void A_hook_that_throws_every_frame_is_logged_once_a_second_per_message_and_the_scene_plays_on(string hook)
    {
        using var content = new ContentCopy();
        using var host = content.StartHost();
        // The first level: the start scene at index 0 hands over to a level at once, taking these objects with it.
        host.Scenes.LoadSceneNow(1);
        var faulty = new SceneObject("Faulty");
        var first = faulty.AddComponent<FaultyBehaviour>();
        // Two faults with different messages on one object show that the limit on one message does
        // not silence the other.
        var second = faulty.AddComponent<FaultyBehaviour>();
        (first.m_Hook, first.m_Message, second.m_Hook, second.m_Message) = (hook, "first fault", hook, "second fault");
        var counter = new SceneObject("Counter").AddComponent<FrameCounter>();

        host.RunFor(3f);

        // Three seconds at 60 frames a second make 180, so the faults cost no frame.
        Assert.Equal(180, counter.Frames);
        foreach (var (component, message) in new[] { (first, "first fault"), (second, "second fault") })
        {
            var entries = content.Log.OfLevel(LogLevel.Exception).Where(e => e.Message == message).ToList();
            Assert.Equal(3, entries.Count);
            Assert.All(entries, e => Assert.Same(component, e.Context));
        }
    }

    [Fact]
    public void A_level_with_a_component_that_throws_every_frame_still_plays_to_its_end()
    {
        using var session = new PlaySession();
        session.PlayUntil(() => session.Level is not null, "the first level");
        new SceneObject("Faulty").AddComponent<FaultyBehaviour>();
        var start = session.Host.Time.RealTimeSinceStartup;

        session.PlayUntil(() => session.AtEndScreen, "the end of the level");

        var seconds = session.Host.Time.RealTimeSinceStartup - start;
        var logged = session.Log.OfLevel(LogLevel.Exception).Count(e => e.Message == "broken");
        // One entry a second, give or take one: 42.7 seconds of play allow 41 to 43 entries.
        Assert.InRange(logged, (int)seconds - 1, (int)seconds + 1);
        Assert.True(session.Level!.m_WinCanvas!.SceneObject.ActiveInHierarchy, "the perfect player did not win");
    }
}
