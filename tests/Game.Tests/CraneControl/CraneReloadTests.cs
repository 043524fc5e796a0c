/*
 * Follows the crane through its reload trips: release, travel, fetching the next piece and handing
 * control back. Three signs mark the stages: m_IsReloading is set during the trip, m_ActiveArt is
 * filled once a piece is picked up, and canDrop turns true when the player may release. The tests
 * wait for these with RunUntil instead of counting frames, with a time limit that makes a stuck
 * trip fail. StartAndFetchFirstPiece brings a level to the point where the first piece can be
 * released.
 */
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.CraneControl;

public class CraneReloadTests
{
    [Fact]
    public void Each_piece_takes_one_release_and_the_trip_after_the_last_ends_the_level()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        var hand = level.Get<Animator>("Hook");
        level.StartAndFetchFirstPiece();
        Assert.False(hand.GetBool("Release"));

        level.Tap(Key.F);
        level.Steps(1);
        // The landing place is already recorded one frame after the key, before the trip has
        // brought the next piece.
        Assert.Single(level.Manager.ArtsFinalPositions);
        Assert.True(hand.GetBool("Release"));
        Assert.True(crane.m_IsReloading);
        Assert.True(level.Host.RunUntil(() => level.Manager.canDrop, 5f, LevelFixture.Frame));
        Assert.False(hand.GetBool("Release"));
        Assert.Equal("Piece 1", crane.m_ActiveArt!.Name);
        // The progress bar must show the same result as the manager, here with one of two pieces
        // dropped.
        Assert.Equal(level.Manager.CalculateResult(), level.Get<Slider>("Progress").Value, 3);

        level.Tap(Key.Space);
        level.Steps(1);
        Assert.Equal(2, level.Manager.ArtsFinalPositions.Count);
        Assert.True(level.Host.RunUntil(() => level.Find("Win").ActiveSelf || level.Find("Lose").ActiveSelf, 5f, LevelFixture.Frame));
        level.Run(1f);
        // After the last piece the crane ends its trip near x = -5 and stays in the reloading
        // state with nothing on the hook, so no further release is possible.
        Assert.InRange(crane.Transform.Position.X, -5f, -4.8f);
        Assert.True(crane.m_IsReloading);
        Assert.Null(crane.m_ActiveArt);
        Assert.False(level.Manager.canDrop);
    }

    [Fact]
    public void A_release_clears_the_piece_time_so_the_trip_counts_nothing_down()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        level.StartAndFetchFirstPiece();
        // Stops before the countdown sound, which starts around 4 seconds. If the timer kept
        // running during the trip, it would pass that point and the clip would be played.
        Assert.True(level.Host.RunUntil(() => crane.m_Timer < 4.3f, 10f, LevelFixture.Frame));

        level.Tap(Key.F);
        level.Steps(1);
        var highest = 0f;
        // Samples the timer in each frame until the next piece is picked up, so even a brief
        // non-zero value would be caught.
        while (crane.m_ActiveArt is null)
        {
            highest = MathF.Max(highest, crane.m_Timer);
            level.Steps(1);
        }

        Assert.Equal(0f, highest);
        Assert.DoesNotContain("countdown", level.PlayedClips());
    }

    [Fact]
    public void The_hook_swings_wider_while_the_crane_travels_and_narrower_once_it_carries_a_piece_back()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        var joint = new SceneObject("Tip").AddComponent<SwingJoint>();
        // 40 is neither the carrying limit of 5 nor the travelling limit of 20, so the first check
        // can pass only if the crane has set the joint itself.
        joint.SwingLimit = new SwingLimit(40f);
        crane.m_TipJoint = joint;
        level.StartAndFetchFirstPiece();
        Assert.Equal(5f, joint.SwingLimit.Limit);

        level.Tap(Key.F);
        level.Steps(1);
        Assert.Equal(20f, joint.SwingLimit.Limit);
        Assert.True(level.Host.RunUntil(() => level.Manager.canDrop, 5f, LevelFixture.Frame));
        Assert.Equal(5f, joint.SwingLimit.Limit);
    }

    [Fact]
    public void A_release_while_the_crane_travels_does_nothing()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        level.Controller.StartGame();
        // Waits for the stretch in which a piece already hangs on the hook but canDrop is not yet
        // set.
        Assert.True(level.Host.RunUntil(() => crane.m_ActiveArt is not null, 5f, LevelFixture.Frame));
        var piece = crane.m_ActiveArt!;

        // Tries both ways in, the direct call and the key, since each must be refused during the
        // trip.
        crane.Release();
        level.Tap(Key.F);
        level.Steps(1);

        Assert.Same(crane.m_ArtLocation, piece.Transform.Parent);
        Assert.Empty(level.Manager.ArtsFinalPositions);
        Assert.True(level.Host.RunUntil(() => level.Manager.canDrop, 5f, LevelFixture.Frame));
        Assert.Same(piece, crane.m_ActiveArt);
    }

    [Fact]
    public void Pausing_during_a_reload_lets_it_finish_and_play_goes_on_after_resuming()
    {
        using var level = new LevelFixture();
        var crane = level.Crane;
        level.Controller.StartGame();
        level.Steps(2);
        Assert.True(crane.m_IsReloading);

        level.Controller.PauseGame();
        // Two seconds are enough for the trip to end during the pause. Only the timer of the
        // fetched piece has to stand still.
        level.Run(2f);
        Assert.False(crane.m_IsReloading);
        Assert.True(level.Manager.canDrop);
        Assert.Equal("Piece 0", crane.m_ActiveArt!.Name);
        var timeLeft = crane.m_Timer;
        level.Run(1f);
        Assert.Equal(timeLeft, crane.m_Timer);

        level.Controller.ResumeGame();
        level.Run(1f);
        // One second of play should take about one second off the timer; the 0.1 leaves room for
        // frame rounding.
        Assert.True(crane.m_Timer < timeLeft - 0.9f);
    }

    [Fact]
    public void The_carried_piece_shows_its_image_its_shadow_and_its_home_hint()
    {
        using var level = new LevelFixture(new LevelOptions { Pieces = [new(1f, 1f, "tall"), new(-1f, -1f)], ReloadSpeed = 0.5f });
        level.StartAndFetchFirstPiece();
        var piece = level.Crane.m_ActiveArt!;
        var image = piece.GetComponent<MeshRenderer>()!.Material.MainTexture;
        Assert.Same(image, level.Get<RawImage>("Preview").Texture);
        // The ratio is width over height, so the tall picture of 20 by 30 gives about 0.667 and is
        // not stretched.
        Assert.Equal(20f / 30f, level.Get<AspectRatioFitter>("Preview").AspectRatio, 4);
        Assert.Equal(1f, level.Get<CanvasGroup>("Preview Group").Alpha);
        var shadow = level.Find("Shadow");
        Assert.True(shadow.ActiveSelf);
        // The shadow takes its picture through its own shader property, so it is compared with the
        // piece's main texture by reference.
        Assert.Same(image, shadow.GetComponent<MeshRenderer>()!.Material.GetTexture("_MainTexture"));
        Assert.Equal(piece.Transform.LossyScale, shadow.Transform.LossyScale);
        Assert.Equal(3001, piece.GetComponent<MeshRenderer>()!.Material.RenderQueue);

        var art = piece.GetComponent<ORVO.Velmora.Game.Art>()!;
        var hint = art.m_HintParticle!;
        // The hint lies 0.02 above the piece's home height of 0.15, and is turned by 90 degrees
        // about x.
        Assert.Equal(new System.Numerics.Vector3(1f, 0.17f, 1f), hint.Transform.Position);
        Assert.Equal(90f, hint.Transform.EulerAngles.X, 2);
        art.ShowHintParticle();
        level.Steps(1);
        Assert.Single(level.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "Effect" && !o.IsDestroyed && o.Transform.Position == hint.Transform.Position);

        level.Tap(Key.F);
        level.Steps(1);
        Assert.False(hint.ActiveInHierarchy);
        // The release must not leave the hint behind as a loose object in the scene, so being
        // inactive is not enough.
        Assert.DoesNotContain(hint, level.Host.Scenes.ActiveScene.RootObjects);
        Assert.False(shadow.ActiveSelf);
        level.Run(0.6f);
        Assert.Equal(0f, level.Get<CanvasGroup>("Preview Group").Alpha);
    }

    [Fact]
    public void A_release_off_the_board_keeps_the_piece_where_it_was_let_go_and_scores_it_from_there()
    {
        // The wider radius lets the crane pass x = 5, where the usual limit of 3 would stop it.
        // The longer time prevents an automatic release on the way.
        using var level = new LevelFixture(new LevelOptions { LimitRadius = 10f, TimeToRelease = 30f });
        level.StartAndFetchFirstPiece();
        level.Stick(1f, 0f);
        Assert.True(level.Host.RunUntil(() => level.Crane.Transform.Position.X > 5f, 5f, LevelFixture.Frame));
        level.Stick(0f, 0f);
        var piece = level.Crane.m_ActiveArt!;
        level.Tap(Key.F);
        level.Steps(1);
        var letGo = piece.Transform.Position;

        level.Run(1f);
        // A piece let go out there never counts as landed, yet its position is recorded, so the
        // score is based on where it was released.
        Assert.Equal([letGo], level.Manager.ArtsFinalPositions);
        Assert.Equal(letGo, piece.Transform.Position);
        Assert.False(piece.GetComponent<ORVO.Velmora.Game.Art>()!.m_HasDroped);
    }
}
