namespace Orvo.Framework.TweenExtensions;

public partial class TweenOccurrence
{
    /// <summary>Raised by an operation called before the animation component has built its tween.</summary>
    public class NullTweenException : InvalidOperationException
    {
        public NullTweenException() { }

        public NullTweenException(string message) : base(message) { }
    }
}
