namespace Orvo.Engine;

/// <summary>The callbacks a tween raises, as a <see cref="ITweenListener"/> hears them.</summary>
public enum TweenCallback
{
    Start,
    Play,
    Pause,
    Update,
    Rewind,
    Complete,
    StepComplete,
    Kill,
}
