using Orvo.Engine;

namespace ORVO.Velmora.Game.UI;

/// <summary>The praise display that shows how well a landed piece was placed.</summary>
public class CommendPlayer : Behaviour
{
    /// <summary>Shows the praise for a rating from 0 (not good) to 3 (amazing).</summary>
    public void Commend(int CommendRate) { }
}
