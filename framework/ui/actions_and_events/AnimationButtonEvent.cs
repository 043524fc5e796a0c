using Orvo.Engine;

namespace Orvo.Framework.UI.ActionsAndEvents;

/// <summary>Ignores clicks while its press animation plays, so repeated taps during it count once.</summary>
public class AnimationButtonEvent : NonStackableButtonEvent
{
    public TweenAnimation? m_Animation;

    /// <summary>True when the animation is set, its tween exists and the tween is playing.</summary>
    public override bool IsPlayaing => m_Animation.IsPresent() && m_Animation!.Tween is { IsPlaying: true };
}
