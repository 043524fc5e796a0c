namespace Velmora.App;

/// <summary>
/// How the autoplay plays: <c>Perfect</c> steers over each piece's home before releasing, <c>Sloppy</c> releases each
/// piece at once, <c>Idle</c> never touches the controls (the timer lets every piece go), and <c>Noisy</c> plays like a
/// person: late to react, off in its aim and now and then too quick on the button.
/// </summary>
public enum AutoplayMode
{
    Perfect,
    Sloppy,
    Idle,
    Noisy,
}
