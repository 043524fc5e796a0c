/*
 * Play and restart controls hand their start call to PlayPausingOthers, which runs it at once or
 * wraps it in PlayRoutine on the static host. The routine pauses matching siblings, starts this
 * tween, waits a frame and then for completion, and resumes the siblings it paused. It remembers
 * them as indices into the list fetched at its beginning, so that same list must serve both steps.
 */
using Orvo.Engine;

namespace Orvo.Framework.TweenExtensions;

// Pausing the sibling animations on the same target while this tween plays, from a routine on a shared host.
public partial class TweenOccurrence
{
    private const string RoutineHostName = "Tween_Occurance_Routines";

    private static RoutineContainer? m_RoutineContainer;

    private void PlayPausingOthers(Action playAction)
    {
        if (m_PauseOtherAnimations) StartRoutineOnSingleton(PlayRoutine(playAction));
        else playAction();
    }

    /// <summary>Runs the routine on the shared host, which outlives this component and scene loads, making it when missing.</summary>
    private static void StartRoutineOnSingleton(IEnumerator<object?> routine)
    {
        if (m_RoutineContainer.IsAbsent())
        {
            var host = new SceneObject(RoutineHostName);
            m_RoutineContainer = host.AddComponent<RoutineContainer>();
            EngineObject.DontDestroyOnLoad(host);
        }
        m_RoutineContainer!.StartRoutine(routine);
    }

    private IEnumerator<object?> PlayRoutine(Action playAction)
    {
        // An iterator body runs only once the host advances it, so the flag is read again here
        // instead of relying on the check in PlayPausingOthers.
        if (!m_PauseOtherAnimations)
        {
            playAction();
            yield break;
        }
        var animations = SceneObject.GetComponents<AnimationSettings>();
        var paused = PauseOtherAnimations(animations);
        playAction();
        yield return null;
        // Read after the frame's wait, since the tween may be gone by then; with none, the
        // siblings resume without further waiting.
        var own = m_AnimationComponent!.Tween;
        if (own is not null) yield return own.WaitForCompletion();
        PlayOtherAnimations(animations, paused);
    }

    /// <summary>Pauses the playing siblings that fit the type rule and share this tween's target; returns their indices.</summary>
    private List<int> PauseOtherAnimations(List<AnimationSettings>? animations)
    {
        var paused = new List<int>();
        if (animations is null) return paused;
        // Null has two causes, the type rule being off or this component not being a
        // TweenAnimation, so both tests below check m_PauseSameTypes again.
        var ownGeneral = m_PauseSameTypes ? m_AnimationComponent as TweenAnimation : null;
        for (var i = 0; i < animations.Count; i++)
        {
            var c = animations[i];
            if (c == m_AnimationComponent) continue;
            if (c.Tween is not { IsPlaying: true }) continue;
            if (m_PauseSameTypes && ownGeneral is not null && (c is not TweenAnimation general || general.Kind != ownGeneral.Kind)) continue;
            if (m_PauseSameTypes && ownGeneral is null && c is not PathAnimation) continue;
            PauseAnimation(animations, paused, i);
        }
        return paused;
    }

    private void PauseAnimation(List<AnimationSettings> animations, List<int> playingIndices, int animationIndex)
    {
        var tween = animations[animationIndex].Tween!;
        // Targets match by identity, not equality. A sibling rejected here is not recorded, so
        // PlayOtherAnimations leaves it alone.
        if (!ReferenceEquals(tween.Target, m_AnimationComponent!.Tween?.Target)) return;
        tween.Pause();
        playingIndices.Add(animationIndex);
    }

    private void PlayOtherAnimations(List<AnimationSettings>? animations, List<int> playingIndices)
    {
        if (animations is null) return;
        foreach (var index in playingIndices)
        {
            var animation = animations[index];
            if (animation != m_AnimationComponent) animation.Tween?.Play();
        }
    }
}
