using Orvo.Engine;

namespace Orvo.Framework.UI;

// The switch-in and switch-out phases, counted by the completions of their animations.
public partial class MessageBox
{
    private enum Phase { Hidden, SwitchingIn, SwitchingOut }

    private Phase m_Phase;

    /// <summary>Goes away now: plays the switch-out animations (completing the switch-in ones still playing).</summary>
    public void SwitchOut()
    {
        m_SwitchedAnimations = 0;
        CancelShowWaiting();
        RestartSwitch(m_SwithInAnimations!, m_SwithOutAnimations!, Phase.SwitchingOut);
        OnSwitchOut.Invoke();
    }

    /// <summary>Installs the completion callbacks, once, on the animations whose tweens exist by then.</summary>
    private void InitializeEvents()
    {
        if (m_IsEventsInitialized) return;
        m_IsEventsInitialized = true;
        foreach (var animation in m_SwithInAnimations!) animation.Tween?.OnComplete(OnSwitchedIn);
        foreach (var animation in m_SwithOutAnimations!) animation.Tween?.OnComplete(OnSwitchedOut);
    }

    // Completing the previous phase's animations fires their completion callbacks; they must not count towards
    // the new phase, or a close during switching in would schedule a new close and a show during switching out would hide the box.
    private void RestartSwitch(TweenAnimation[] previousAnimations, TweenAnimation[] newAnimations, Phase newPhase)
    {
        m_Phase = Phase.Hidden;
        foreach (var animation in previousAnimations)
        {
            if (animation.Tween is { IsPlaying: true } tween) tween.Complete();
        }
        m_Phase = newPhase;
        foreach (var animation in newAnimations) animation.Tween?.Restart(includeDelay: true);
    }

    private void OnSwitchedIn()
    {
        if (m_Phase != Phase.SwitchingIn) return;
        m_SwitchedAnimations++;
        if (m_SwitchedAnimations < m_SwithInAnimations!.Length || m_ShowWaiting is not null || m_ShowDuration < 0f) return;
        m_ShowWaiting = EngineHost.Current.Tweens.DelayedCall(m_ShowDuration, SwitchOut);
    }

    private void OnSwitchedOut()
    {
        if (m_Phase != Phase.SwitchingOut) return;
        m_SwitchedAnimations++;
        if (m_SwitchedAnimations < m_SwithOutAnimations!.Length) return;
        m_Phase = Phase.Hidden;
        SceneObject.SetActive(false);
    }

    private void CancelShowWaiting()
    {
        m_ShowWaiting?.Kill();
        m_ShowWaiting = null;
    }
}
