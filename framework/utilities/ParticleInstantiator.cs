using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.Particle;

/// <summary>Spawns a short-lived effect where it stands, then removes its own scene object.</summary>
public class ParticleInstantiator : Behaviour
{
    /// <summary>How long a spawned effect lives.</summary>
    public const float EffectLifetime = 2f;

    /// <summary>The effect to spawn.</summary>
    public Template? m_ParticleTemplate;

    /// <summary>Shows the effect at this object's world position for two seconds and destroys this object.</summary>
    public void InstantiateParticle()
    {
        SpawnEffect(m_ParticleTemplate, Transform.Position, EffectLifetime);
        Destroy(SceneObject);
    }

    /// <summary>
    /// Shows a copy of an effect template at a world position without rotation for a lifetime; nothing when no template
    /// is set. The copy is lent by the template and kept for the next effect, so spawning effects copies nothing once warm.
    /// </summary>
    public static SceneObject? SpawnEffect(Template? template, Vector3 position, float lifetime) =>
        template.IsAbsent() ? null : template!.Lend(position, Quaternion.Identity, lifetime);
}
