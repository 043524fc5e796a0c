using Orvo.Engine;

namespace ORVO.Velmora.Assets;

/// <summary>The shared asset through which the "My pictures" screen reaches the player's pictures; the executable sets its service when it loads.</summary>
public class PictureShelf : Asset
{
    /// <summary>The pictures, or null where nothing provides them (a content check, a bare test host).</summary>
    public IPictureService? Service { get; set; }
}
