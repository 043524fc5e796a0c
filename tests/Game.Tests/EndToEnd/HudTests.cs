/*
 * Checks the display shown during play on level 1 and the place of the praise badge. Watch
 * autoplays the level while Observed.Look samples the scene through the stop condition of
 * ShippedGame.Play, then adds the clips from the recorded audio calls. The test of the board's
 * corners needs no play: it writes landings straight into the CraneManager asset and measures the
 * badge after a frame.
 */
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game.UI;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class HudTests
{
    [Fact]
    public void In_play_the_hud_names_the_level_counts_the_pieces_lights_each_star_mark_once_earned_and_keeps_the_praise_on_screen()
    {
        var play = Watch(AutoplayMode.Perfect);

        Assert.Contains("Level 1 · House", play.Texts);
        Assert.Equal(["Pieces 0/3", "Pieces 1/3", "Pieces 2/3", "Pieces 3/3"], play.Counts);
        Assert.Equal(3, play.MostStarsLit);
        // The clip must be played exactly once, although three marks light up.
        Assert.Single(play.Clips, "star_earned");
        Assert.True(play.PraiseSeen, "the praise badge never showed");
        Assert.Empty(play.PraiseOffScreen);
    }

    [Fact]
    public void Without_steering_no_star_mark_lights()
    {
        var play = Watch(AutoplayMode.Idle);

        Assert.Equal(0, play.MostStarsLit);
        Assert.DoesNotContain("star_earned", play.Clips);
    }

    [Fact]
    public void The_praise_badge_shows_just_above_a_landing_and_wholly_on_screen_even_at_the_board_s_far_corners()
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(1, 7);
        host.RunFor(1f, ShippedGame.Frame);
        var manager = host.Assets.Load<ORVO.Velmora.Assets.CraneManager>("SharedAssets/CraneManager")!;
        var praise = (RectTransform)host.Scenes.FindObjectOfType<CommendPlayer>()!.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var landing in new Vector3[] { new(0f, 0f, 0f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(-5f, 0f, -5f), new(5f, 0f, -5f) })
        {
            // Cleared first, so that the landing under test is the only one in the list the badge
            // is placed by.
            manager.ArtsFinalPositions.Clear();
            manager.ArtsFinalPositions.Add(landing);
            host.Step(ShippedGame.Frame);
            // Lays the badge out anew so that the corners read next belong to this landing.
            host.Ui.UpdateLayout();
            praise.GetWorldCorners(corners);
            var screen = Camera.Main!.WorldToScreenPoint(landing);
            // Half a pixel of slack on each side allows for rounding.
            Assert.All(corners.ToArray(), c => Assert.True(c.X >= -0.5f && c.Y >= -0.5f && c.X <= Screen.Width + 0.5f && c.Y <= Screen.Height + 0.5f, $"{landing}: corner {c}"));
            // Position is checked only for the middle of the board; at the far corners staying on
            // screen is what counts. corners[0] is the lower left and corners[2] the upper right,
            // so the badge must start above the landing and span it sideways.
            if (landing == Vector3.Zero)
                Assert.True(corners[0].Y > screen.Y && corners[0].X < screen.X && corners[2].X > screen.X, $"badge {corners[0]}..{corners[2]}, landing {screen}");
        }
    }

    private static Observed Watch(AutoplayMode mode)
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(1, 7);
        var player = new Autoplayer(host, mode, 1, TextWriter.Null);
        var seen = new Observed();
        // Look returns false each time, so it samples without ending the run.
        ShippedGame.Play(host, player, ShippedGame.HeadlessLevelFrames, () => seen.Look(host), GameRunner.HeadlessFrameSeconds);
        Assert.True(player.Done);
        // The second argument of a recorded Play call is read as the clip name.
        seen.Clips.AddRange(host.Services.Calls.Of(RecordingAudioDevice.ServiceName).Where(c => c.Operation == "Play").Select(c => (string)c.Arguments[1]!));
        return seen;
    }

    /// <summary>
    /// Gathers what was seen over the whole run, because texts, lit stars and the badge change or
    /// vanish before play ends.
    /// </summary>
    private sealed class Observed
    {
        public HashSet<string> Texts { get; } = new();
        public List<string> Counts { get; } = new();
        public List<string> Clips { get; } = new();
        public List<string> PraiseOffScreen { get; } = new();
        public int MostStarsLit { get; private set; }
        public bool PraiseSeen { get; private set; }

        public bool Look(EngineHost host)
        {
            // Without the marks the display is not in the scene, so the sample is skipped. The
            // lookups below rely on this, as they expect their objects to exist.
            if (host.Scenes.FindObjectOfType<AccuracyMarks>() is not { } marks) return false;
            foreach (var label in host.Scenes.FindObjectsOfType<Label>()) Texts.Add(label.Text);
            var count = host.Scenes.FindObjectOfType<PiecesCounter>()!.m_Label!.Text;
            // Stores a text only when it differs from the last one: 0/3, 0/3, 1/3 gives two
            // entries. The list therefore shows the order of the counts, and a step back would
            // appear in it.
            if (count.Length > 0 && (Counts.Count == 0 || Counts[^1] != count)) Counts.Add(count);
            // A mark counts as lit when its colour equals the lit colour; the maximum outlasts a
            // later reset.
            MostStarsLit = Math.Max(MostStarsLit, marks.m_Stars.Count(s => s!.Color == marks.m_LitColor));
            LookAtPraise(host);
            return false;
        }

        private void LookAtPraise(EngineHost host)
        {
            var praise = host.Scenes.FindObjectOfType<CommendPlayer>()!.m_CommendImage!;
            // A badge that is inactive or scaled below full size counts neither as seen nor as off
            // screen.
            if (!praise.SceneObject.ActiveInHierarchy || praise.Transform.LocalScale.X < 1f) return;
            PraiseSeen = true;
            host.Ui.UpdateLayout();
            Span<Vector3> corners = stackalloc Vector3[4];
            ((RectTransform)praise.Transform).GetWorldCorners(corners);
            foreach (var c in corners)
                if (c.X < -0.5f || c.Y < -0.5f || c.X > Screen.Width + 0.5f || c.Y > Screen.Height + 0.5f) PraiseOffScreen.Add($"{c.X:0}, {c.Y:0}");
        }
    }
}
