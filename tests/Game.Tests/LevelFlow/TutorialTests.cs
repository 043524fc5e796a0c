using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.LevelFlow;

public sealed class TutorialTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "velmora-tutorial-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_hands_show_once_per_installation_joystick_first_then_the_button_until_the_first_release()
    {
        using (var level = new LevelFixture(dataFolder: _data))
        {
            var (joystickHand, buttonHand) = (level.Find("Joystick Hand"), level.Find("Button Hand"));
            Assert.False(joystickHand.ActiveSelf || buttonHand.ActiveSelf);
            level.Controller.StartGame();
            level.Steps(2);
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

            Assert.True(level.Host.RunUntil(() => level.Manager.canDrop, 5f, LevelFixture.Frame));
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

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
