namespace Velmora.Tools.LevelBuilder;

/// <summary>
/// A position in a component's published event or action list, with the name it stands for. The builder resolves names
/// to positions here; content stores only the positions, which --validate-content checks against the running code.
/// </summary>
internal readonly record struct Published(string Owner, string Name, int Position)
{
    public static readonly Published ButtonClick = new("NormalButtonEvent", "OnClick", 0);
    public static readonly Published TabSelect = new("TabButton", "OnSelect", 0);
    public static readonly Published TabDeselect = new("TabButton", "OnDeselect", 1);
    public static readonly Published ColourSelect = new("ColorSwitchSelectAction", "Select", 0);
    public static readonly Published ColourDeselect = new("ColorSwitchSelectAction", "Deselect", 1);
    public static readonly Published TweenRestart = new("TweenOccurrence", "Restart", 8);
    public static readonly Published FaderPlay = new("CanvasGroupFader", "Play", 0);
    public static readonly Published SelectLevel = new("LevelSwitchAction", "SelectLevel", 0);
    public static readonly Published AudioPlay = new("AudioAction", "Play", 0);
}
