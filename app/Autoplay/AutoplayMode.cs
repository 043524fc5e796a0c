namespace Velmora.App;

/// <summary>How the autoplay plays: steer over each piece's home before releasing, or release each piece at once.</summary>
public enum AutoplayMode
{
    Perfect,
    Sloppy,
}
