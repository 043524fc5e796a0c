using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Plays, pauses and stops a set of particle effects.</summary>
public class ParticleEmitter : EventableBehaviour
{
    public ParticleEffect?[]? m_Particles;

    /// <summary>Also drives the child effects of each entry.</summary>
    public bool m_AffectChildrenParticles = true;

    /// <summary>Removes the emitted particles on stop instead of letting them live out.</summary>
    public bool m_ClearParticlesOnStop;

    public void Play()
    {
        foreach (var effect in Present()) effect.Play(m_AffectChildrenParticles);
    }

    public void Pause()
    {
        foreach (var effect in Present()) effect.Pause(m_AffectChildrenParticles);
    }

    public void Stop()
    {
        foreach (var effect in Present()) effect.Stop(m_AffectChildrenParticles, m_ClearParticlesOnStop);
    }

    private IEnumerable<ParticleEffect> Present()
    {
        if (m_Particles is null) yield break;
        foreach (var effect in m_Particles)
        {
            if (effect.IsPresent()) yield return effect!;
        }
    }

    /// <summary>Publishes 0: Play, 1: Pause, 2: Stop.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(Play);
        list.Add(Pause);
        list.Add(Stop);
    }
}
