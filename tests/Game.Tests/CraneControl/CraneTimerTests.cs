/*
 * Watches the time a player has for one piece and the two ways it can end: the timer running out,
 * or a press on the red button. The first test moves from one timer threshold to the next and
 * checks label, colour and sound on both sides of each. The second checks that the button releases
 * the piece at once, while its own movement goes on for some frames after that.
 */
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.CraneControl;

public class CraneTimerTests
{
    [Fact]
    public void Ten_seconds_count_down_on_the_label_with_one_warning_sound_a_red_end_and_an_automatic_release()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        var label = level.Get<WorldText>("Timer");
        level.StartAndFetchFirstPiece();
        // The label drops the fraction: just under ten seconds reads 9, and just under 3.45 reads
        // 3.
        Assert.Equal("9", label.Text);
        Assert.Equal((1f, 1f, 1f), (label.Color.R, label.Color.G, label.Color.B));

        int CountDownSounds() => level.PlayedClips().Count(c => c == "countdown");
        // No sound just below 4.02 and exactly one by 3.45 places the warning close to the 4
        // second mark.
        Assert.True(level.Host.RunUntil(() => crane.m_Timer < 4.02f, 10f, LevelFixture.Frame));
        Assert.Equal(0, CountDownSounds());
        Assert.True(level.Host.RunUntil(() => crane.m_Timer < 3.45f, 1f, LevelFixture.Frame));
        Assert.Equal(1, CountDownSounds());
        Assert.Equal("3", label.Text);

        Assert.True(level.Host.RunUntil(() => crane.m_Timer < 2.52f, 1f, LevelFixture.Frame));
        Assert.Equal((1f, 1f, 1f), (label.Color.R, label.Color.G, label.Color.B));
        // The colour changes within two frames of the timer falling below 2.52.
        level.Steps(2);
        Assert.Equal((1f, 0f, 0f), (label.Color.R, label.Color.G, label.Color.B));

        var piece = crane.m_ActiveArt!;
        Assert.True(level.Host.RunUntil(() => level.Manager.ArtsFinalPositions.Count == 1, 3f, LevelFixture.Frame));
        Assert.Null(piece.Transform.Parent);
        // Still one sound at the end shows that the warning is not repeated in the later frames.
        Assert.Equal(1, CountDownSounds());
    }

    [Fact]
    public void Pressing_the_red_button_releases_at_once_and_the_button_sinks_and_comes_back()
    {
        using var level = new LevelFixture();
        level.StartAndFetchFirstPiece();
        var button = level.Find("Red Button").Transform;
        level.Host.Input.Script(s => s.PressPointer(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f)), s => s.ReleasePointer());
        level.Steps(1);
        Assert.Single(level.Manager.ArtsFinalPositions);

        // The button is at its lowest, -5, after 18 frames in all, and back at 8 about a third of
        // a second later.
        level.Steps(17);
        Assert.Equal(-5f, button.LocalPosition.Y, 2);
        level.Run(0.35f);
        Assert.Equal(8f, button.LocalPosition.Y, 2);
    }
}
