namespace Orvo.Engine;

/// <summary>The game's window: full screen or not. Changes apply at once and are kept in the stored settings.</summary>
public interface IGameWindow
{
    /// <summary>True while the window covers the whole monitor.</summary>
    bool IsFullscreen { get; }

    /// <summary>Goes full screen or back to the window's last size and place; stores the choice under <see cref="WindowSettingKeys.Fullscreen"/>.</summary>
    void SetFullscreen(bool fullscreen);
}
