/*
 * Checks how a level reacts when the host loses and regains focus. The first test drives a bare
 * LevelController with a stand-alone pause object, while the second plays the real content through
 * a PlaySession and compares the crane before and after the unfocused frames.
 */
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Timing;

public class FocusTests
{
    [Fact]
    public void Losing_focus_pauses_a_level_in_play_only_and_the_player_resumes_it()
    {
        using var content = new ContentCopy();
        using var host = content.StartHost();
        var pause = new SceneObject("Pause");
        pause.SetActive(false);
        var level = new SceneObject("Level").AddComponent<LevelController>();
        level.m_PauseCanvas = pause;
        host.Step(0.02f);

        // The level has not started yet, so losing focus here must leave the pause object hidden;
        // the same call after StartGame must show it.
        host.SetFocus(false);
        Assert.False(pause.ActiveSelf);
        host.SetFocus(true);
        level.StartGame();
        host.SetFocus(false);
        Assert.True(pause.ActiveSelf);
        Assert.False(level.isLevelStarted);
        host.SetFocus(true);
        Assert.False(level.isLevelStarted);

        level.ResumeGame();
        Assert.True(level.isLevelStarted);
        EngineObject.Destroy(level.SceneObject);
        // The destroyed level must have dropped its FocusChanged handler once this frame has run.
        host.Step(0.02f);
        Assert.Equal(0, Listeners.OnEvent(host, nameof(EngineHost.FocusChanged)));
    }

    [Fact]
    public void A_real_level_paused_by_losing_focus_holds_its_timer_and_resumed_plays_to_its_end()
    {
        using var session = new PlaySession();
        session.PlayUntil(() => session.Crane?.m_CraneManager?.canDrop == true, "the crane holding its first piece");
        var crane = session.Crane!;

        session.Host.SetFocus(false);
        var (timer, position) = (crane.m_Timer, crane.Transform.Position);
        // These 120 frames are two simulated seconds, and the exact comparison below fails on any
        // movement or countdown.
        for (var i = 0; i < 120; i++) session.Frame();
        session.Host.SetFocus(true);
        session.Frame();

        Assert.Equal((timer, position), (crane.m_Timer, crane.Transform.Position));
        Assert.True(session.Level!.m_PauseCanvas!.ActiveInHierarchy);
        session.Level.ResumeGame();
        session.Frame();
        Assert.True(crane.m_Timer < timer);
        session.PlayUntil(() => session.AtEndScreen, "the end of the level");
    }
}
