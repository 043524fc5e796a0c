using Orvo.Engine;

namespace ORVO.Velmora.Controllers;

public partial class LevelController
{
    protected override void OnEnable() => EngineHost.Current.FocusChanged += PauseOnFocusLost;

    // A level in play pauses when the window loses the focus; the player resumes it from the pause screen.
    private void PauseOnFocusLost(bool hasFocus)
    {
        if (!hasFocus && isLevelStarted) PauseGame();
    }
}
