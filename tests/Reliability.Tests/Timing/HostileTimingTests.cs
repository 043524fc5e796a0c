/*
 * Plays real levels under awkward frame times: one very long frame, frames with time stopped, and
 * thousands of tiny ones. Each test first plays to a chosen moment, disturbs the clock, checks the
 * crane's piece, position or timer, and then finishes through PlayToTheEnd to show that the level
 * was not left stuck.
 */
using System.Globalization;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Timing;

public class HostileTimingTests
{
    [Fact]
    public void A_one_second_frame_in_the_middle_of_a_reload_still_brings_the_next_piece_and_the_level_ends()
    {
        using var session = new PlaySession();
        session.PlayUntil(() => session.Crane is { m_IsReloading: true } crane && crane.m_CraneManager!.ArtsFinalPositions.Count == 1, "the first reload");
        session.PlayUntil(() => session.Crane!.m_ActiveArt is not null, "the reload turning back");
        var next = session.Crane!.m_ActiveArt;

        // One step covers as much time as sixty normal frames; the piece remembered above must
        // still be the one the crane ends up holding.
        session.Frame(1f);

        session.PlayUntil(() => session.Crane!.m_CraneManager!.canDrop, "the crane ready with the next piece");
        Assert.Same(next, session.Crane!.m_ActiveArt);
        Assert.False(session.Crane.m_IsReloading);
        PlayToTheEnd(session);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_with_time_scale_zero_stops_the_timer_and_the_crane_and_play_goes_on(bool reloading)
    {
        using var session = new PlaySession();
        session.PlayUntil(() => session.Crane is { } c && c.m_CraneManager!.canDrop, "the crane holding its first piece");
        // PlayUntil tests its condition before stepping, so the false case can pass without a
        // further frame, while the true case plays on into the first reload.
        session.PlayUntil(() => session.Crane!.m_IsReloading == reloading && session.Crane.m_CraneManager!.ArtsFinalPositions.Count <= 1, "the moment to stop time");
        var crane = session.Crane!;
        session.Host.Time.TimeScale = 0f;
        session.Frame();
        // The state is captured after one frame at scale zero and compared after a second, so only
        // changes between two stopped frames count.
        var (position, timer, shown) = (crane.Transform.Position, crane.m_Timer, crane.m_TimerText!.Text);

        session.Frame();
        session.Host.Time.TimeScale = 1f;

        Assert.Equal((position, timer, shown), (crane.Transform.Position, crane.m_Timer, crane.m_TimerText.Text));
        PlayToTheEnd(session);
    }

    [Fact]
    public void Ten_thousand_frames_of_a_millisecond_count_the_timer_down_exactly_and_the_level_still_ends()
    {
        using var session = new PlaySession();
        session.PlayUntil(() => session.Crane?.m_CraneManager?.canDrop == true, "the crane holding its first piece");
        var crane = session.Crane!;
        var piece = crane.m_ActiveArt;
        var start = crane.m_Timer;
        // Summed in double, so the reference's own rounding error stays far below the 0.005
        // tolerance.
        var elapsed = 0.0;

        for (var i = 0; i < 10_000 && ReferenceEquals(piece, crane.m_ActiveArt); i++)
        {
            // Stepping the host directly bypasses the autoplay's input, so nothing tells the crane
            // to drop its piece while the timer is measured.
            session.Host.Step(0.001f);
            elapsed += 0.001;
            var remaining = start - elapsed;
            if (remaining <= 0.01 || !ReferenceEquals(piece, crane.m_ActiveArt)) continue;
            Assert.True(Math.Abs(crane.m_Timer - remaining) < 0.005, $"after {elapsed:0.000} s the timer is {crane.m_Timer}, expected {remaining:0.000}");
            var shown = crane.m_TimerText!.Text;
            // Near a whole second either neighbour is accepted: with 12.003 left, the bounds
            // 11.998 and 12.008 allow "11" or "12".
            Assert.True(shown == Whole(remaining - 0.005) || shown == Whole(remaining + 0.005), $"after {elapsed:0.000} s the timer shows {shown}, expected {Whole(remaining)}");
        }

        // Ten seconds is shorter than a piece's time, so the same piece is still held, with the time left shown.
        Assert.Same(piece, crane.m_ActiveArt);
        Assert.Equal(Whole(start - 10.0), crane.m_TimerText!.Text);
        PlayToTheEnd(session, frameSeconds: 0.001f, maxFrames: 200_000);
    }

    /// <summary>
    /// The cast truncates, so 19.99 becomes "19".
    /// </summary>
    private static string Whole(double seconds) => ((int)seconds).ToString(CultureInfo.InvariantCulture);

    private static void PlayToTheEnd(PlaySession session, float frameSeconds = 1f / 60f, int maxFrames = 40_000)
    {
        session.PlayUntil(() => session.AtEndScreen, "the end of the level", maxFrames, frameSeconds);
        var manager = session.Crane!.m_CraneManager!;
        // A win or a lose screen both count as the end, so the counts also prove that every piece
        // got its final position.
        Assert.Equal(manager.ArtsInitialPositions.Count, manager.ArtsFinalPositions.Count);
        Assert.DoesNotContain(session.Log.Entries, e => e.Level == Orvo.Engine.LogLevel.Exception);
    }
}
