/*
 * Covers what happens to a piece through physics: the single rating on landing, the push of the
 * wind, and the fan's own animation. The landing tests bring a piece onto the hook and then watch
 * m_HasDroped and the recorded praise sounds. The wind tests leave the crane alone and compare
 * positions before and after some running time. All of them step the simulation by hand, so an
 * effect shows only after frames have run.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using ORVO.Velmora.Game;
using Xunit;

namespace Orvo.Game.Tests.Board;

public class PieceLandingTests
{
    /// <summary>
    /// Counts recorded one-shot sounds whose second argument is the praise clip, which makes it a
    /// count of ratings so far.
    /// </summary>
    private static int PraiseSounds(LevelFixture level) =>
        level.Calls.Of(RecordingAudioDevice.ServiceName).Count(c => c.Operation == "PlayOneShot" && (string?)c.Arguments[1] == "praise");

    [Fact]
    public void A_released_piece_is_rated_once_when_it_lands_and_never_while_it_hangs_on_the_board_or_the_hook()
    {
        using var level = new LevelFixture();
        var art = level.Get<Art>("Piece 0");
        Assert.False(art.m_HasDroped);
        level.StartAndFetchFirstPiece();
        // A second of hanging on the hook gives a wrongly early rating time to show up before the
        // release.
        level.Run(1f);
        Assert.Equal(0, PraiseSounds(level));

        level.Tap(Key.F);
        Assert.True(level.Host.RunUntil(() => art.m_HasDroped, 2f, LevelFixture.Frame));
        Assert.Equal(1, PraiseSounds(level));
        Assert.Contains(level.Calls.Lines, l => l == "Haptics.Play(RigidImpact)");
        Assert.True(level.Find("Praise Image").ActiveSelf);

        // Lifting the landed piece and putting it back creates a second ground contact, which must
        // not be rated again.
        art.Transform.Position += new Vector3(0f, 1f, 0f);
        level.Run(0.1f);
        art.Transform.Position -= new Vector3(0f, 1f, 0f);
        level.Run(0.1f);
        Assert.Equal(1, PraiseSounds(level));
    }

    [Fact]
    public void A_piece_on_the_hook_that_touches_the_ground_is_not_rated()
    {
        using var level = new LevelFixture();
        level.StartAndFetchFirstPiece();
        var art = level.Get<Art>("Piece 0");
        Assert.NotNull(art.Transform.Parent);

        for (var frame = 0; frame < 10; frame++)
        {
            // Set anew before each frame, so the piece starts all ten frames at ground height even
            // if the hook moves it in between.
            art.Transform.Position = new Vector3(0f, 0.15f, 0f);
            level.Steps(1);
        }

        Assert.False(art.m_HasDroped);
        Assert.Equal(0, PraiseSounds(level));
    }

    [Fact]
    public void Wind_pushes_only_the_pieces_that_have_a_fan()
    {
        using var level = new LevelFixture(new LevelOptions { Pieces = [new(1f, 1f, Fanned: true), new(-1f, -1f)] });
        var fanned = level.Get<Art>("Piece 0");
        var still = level.Get<Art>("Piece 1");
        level.Run(0.5f);
        Assert.True(fanned.m_IsInWindArea);
        // Both pieces are inside the area, so the flag alone does not explain the movement: the
        // piece without a fan has to stay at -1.
        Assert.True(still.m_IsInWindArea);
        Assert.True(fanned.Transform.Position.X > 1.1f);
        Assert.Equal(-1f, still.Transform.Position.X, 4);
    }

    [Fact]
    public void Wind_pushes_a_fanned_piece_only_while_it_is_inside_the_wind_area()
    {
        using var level = new LevelFixture(new LevelOptions { Pieces = [new(1f, 1f, Fanned: true)] });
        var fanned = level.Get<Art>("Piece 0");
        var wind = level.Find("Wind").Transform;
        // Fifty units along z takes the area well away from the piece at (1, 1), so the first half
        // second must leave it unmoved.
        wind.Position = new Vector3(0f, 0.15f, 50f);
        level.Run(0.5f);
        Assert.False(fanned.m_IsInWindArea);
        Assert.Equal(1f, fanned.Transform.Position.X, 4);

        wind.Position = new Vector3(0f, 0.15f, 0f);
        level.Run(0.5f);
        Assert.True(fanned.m_IsInWindArea);
        Assert.True(fanned.Transform.Position.X > 1.1f);

        wind.Position = new Vector3(0f, 0.15f, 50f);
        // Gives the simulation a moment to notice that the area has gone before the reference
        // position is read.
        level.Run(0.1f);
        var left = fanned.Transform.Position.X;
        // Speed gained from the wind would carry the piece on after the push has ended. Clearing
        // it means that any further movement could come only from wind still acting.
        fanned.m_Rigidbody!.Velocity = Vector3.Zero;
        level.Run(0.5f);
        Assert.False(fanned.m_IsInWindArea);
        Assert.Equal(left, fanned.Transform.Position.X, 4);
    }

    [Fact]
    public void The_fan_turns_and_swings_only_at_normal_time_scale()
    {
        using var level = new LevelFixture();
        var blades = level.Find("Blades").Transform;
        var head = level.Find("Head").Transform;
        level.Steps(10);
        var (bladesTurned, headSwung) = (blades.LocalRotation, head.LocalRotation);
        Assert.NotEqual(Quaternion.Identity, bladesTurned);
        Assert.NotEqual(Quaternion.Identity, headSwung);

        // Exact equality after ten more frames shows that the rotation stops at half speed, rather
        // than merely slowing down.
        level.Host.Time.TimeScale = 0.5f;
        level.Steps(10);
        Assert.Equal(bladesTurned, blades.LocalRotation);
        Assert.Equal(headSwung, head.LocalRotation);
    }
}
