/*
 * Plays the first-run hints step by step and checks that they do not return in a later session.
 * The sessions share progress through a data folder on disk: the first level writes it, and a
 * second level opened on the same folder, or on a copy of it, must find the hints already spent.
 */
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.LevelFlow;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name gives each test
    /// an empty folder of its own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "velmora-tutorial-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_hints_show_once_per_installation_joystick_first_then_the_button_until_the_first_release_then_watch_until_it_lands()
    {
        using (var level = new LevelFixture(dataFolder: _data))
        {
            var (joystickHand, buttonHand, watchHint) = (level.Find("Joystick Hand"), level.Find("Button Hand"), level.Find("Watch Hint"));
            Assert.False(joystickHand.ActiveSelf || buttonHand.ActiveSelf);
            level.Controller.StartGame();
            level.Steps(2);
            // Starting play is not enough to bring up the joystick hint; it appears once the first
            // piece has been fetched.
            Assert.False(joystickHand.ActiveSelf);
            level.StartAndFetchFirstPiece();
            level.Steps(1);
            Assert.True(joystickHand.ActiveSelf);

            level.Stick(1f, 0f);
            level.Steps(2);
            Assert.False(joystickHand.ActiveSelf);
            Assert.True(buttonHand.ActiveSelf);
            level.Stick(0f, 0f);
            level.Tap(Key.F);
            level.Steps(2);
            Assert.False(buttonHand.ActiveSelf);
            Assert.True(watchHint.ActiveSelf);

            // Waits up to five seconds for canDrop to return, by which time the praise for the
            // landing has ended the last tutorial step.
            Assert.True(level.Host.RunUntil(() => level.Manager.canDrop, 5f, LevelFixture.Frame));
            Assert.False(watchHint.ActiveSelf);
            // Steering with the next piece repeats the input that completed the first step, and
            // must not bring a hand back.
            level.Stick(-1f, 0f);
            level.Steps(2);
            Assert.False(buttonHand.ActiveSelf || joystickHand.ActiveSelf);
        }
        using (var level = new LevelFixture(dataFolder: _data))
        {
            level.StartAndFetchFirstPiece();
            level.Stick(1f, 0f);
            level.Run(0.5f);
            Assert.False(level.Find("Joystick Hand").ActiveSelf || level.Find("Button Hand").ActiveSelf);
        }
    }

    [Fact]
    public void The_hands_stay_hidden_after_a_crash_once_they_were_shown()
    {
        // A sibling of the data folder and not a child of it, so Dispose doesn't remove it and the
        // test deletes it itself.
        var crashed = _data + "-crashed";
        using (var level = new LevelFixture(dataFolder: _data))
        {
            level.StartAndFetchFirstPiece();
            level.Steps(1);
            level.Stick(1f, 0f);
            level.Steps(2);
            // Confirms that the hands really were shown before the copy is taken; without this,
            // the final check could pass for the wrong reason.
            Assert.True(level.Find("Button Hand").ActiveSelf);
            // What a crash leaves behind: the data folder as it is while the game still runs.
            CopyFolder(_data, crashed);
        }
        try
        {
            using var level = new LevelFixture(dataFolder: crashed);
            level.StartAndFetchFirstPiece();
            level.Stick(1f, 0f);
            level.Run(0.5f);
            Assert.False(level.Find("Joystick Hand").ActiveSelf || level.Find("Button Hand").ActiveSelf);
        }
        finally
        {
            if (Directory.Exists(crashed)) Directory.Delete(crashed, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Copies the files directly in the folder, not those in subfolders, and throws if a target
        // file exists, so the target should be new.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
