/*
 * Follows the pieces of a board from the loading of a level to its end screens. Each test builds a
 * LevelFixture with chosen pieces, drives it through the controller or by running frames, and then
 * reads positions, logs and interface objects. The fixture is disposed at the end of each test, so
 * no level outlives its test.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.Board;

public class ArtBoardTests
{
    [Fact]
    public void Only_active_pieces_get_a_home_and_are_handed_to_the_crane_in_board_order()
    {
        // The middle piece is inactive, so both lists must skip it without leaving a gap: homes 0
        // and 2 become entries 0 and 1, raised to the resting height of 0.15.
        using var level = new LevelFixture(new LevelOptions { Pieces = [new(1f, 1f), new(2f, 2f, Active: false), new(-1f, -1f)] });
        Assert.Equal([new Vector3(1f, 0.15f, 1f), new Vector3(-1f, 0.15f, -1f)], level.Manager.ArtsInitialPositions);
        Assert.Equal(["Piece 0", "Piece 2"], level.Crane.Arts.Select(a => a.Name));
        Assert.Empty(level.Manager.ArtsFinalPositions);
    }

    [Fact]
    public void Starting_play_hides_the_pieces_with_an_effect_each_that_goes_after_a_moment()
    {
        using var level = new LevelFixture();
        level.Controller.StartGame();
        Assert.False(level.Find("Piece 0").ActiveSelf);
        Assert.False(level.Find("Piece 1").ActiveSelf);
        // Searches the live scene on each call, so the same check serves for both the appearance
        // and the removal of the effects. A destroyed object that is still listed does not count.
        bool EffectAt(Vector3 p) => level.Host.Scenes.ActiveScene.RootObjects.Any(o => o.Name == "Effect" && !o.IsDestroyed && o.Transform.Position == p);
        Assert.True(EffectAt(new Vector3(1f, 0.15f, 1f)) && EffectAt(new Vector3(-1f, 0.15f, -1f)));
        level.Run(1.6f);
        Assert.False(EffectAt(new Vector3(1f, 0.15f, 1f)) || EffectAt(new Vector3(-1f, 0.15f, -1f)));
    }

    [Fact]
    public void The_finished_level_puts_the_picture_into_both_end_screens()
    {
        using var level = new LevelFixture();
        level.Controller.HandleEndLevelCondition(85f);
        Assert.Equal("Preview", level.Get<Image>("Win Preview").Sprite!.Name);
        Assert.Equal("Preview", level.Get<Image>("Lose Preview").Sprite!.Name);
    }

    [Fact]
    public void A_piece_without_a_picture_is_reported_and_still_played()
    {
        using var level = new LevelFixture(new LevelOptions { Pieces = [new(1f, 1f, Texture: "")] });
        Assert.True(level.Logs.Contains("Piece 0", LogLevel.Warning));
        level.StartAndFetchFirstPiece();
        Assert.Null(level.Get<RawImage>("Preview").Texture);
    }

    [Fact]
    public void A_board_without_pieces_is_reported_and_the_level_ends_lost_on_the_first_trip()
    {
        using var level = new LevelFixture(new LevelOptions { Pieces = [] });
        Assert.True(level.Logs.Contains("Level1", LogLevel.Error));
        level.Controller.StartGame();
        // With nothing to fetch, the first trip already counts as the trip after the last piece,
        // and the result of an empty board is 0.
        Assert.True(level.Host.RunUntil(() => level.Find("Lose").ActiveSelf, 3f, LevelFixture.Frame));
        level.Run(1f);
        Assert.Equal("0%", level.Get<Label>("Lose Percent").Text);
    }
}
