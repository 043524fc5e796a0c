using Orvo.Engine;

namespace Orvo.Framework.TweenExtensions;

public partial class TweenOccurrence
{
    /// <summary>An empty component hosting the routines of every occurrence, independent of any one occurrence's scene object.</summary>
    public class RoutineContainer : Behaviour { }
}
