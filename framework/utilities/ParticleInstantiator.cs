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

    /// <summary>Spawns the effect at this object's world position, destroys it after two seconds and destroys this object.</summary>
    public void InstantiateParticle()
    {
        SpawnEffect(m_ParticleTemplate, Transform.Position, EffectLifetime);
        Destroy(SceneObject);
    }

    /// <summary>Copies an effect template to a world position without rotation and destroys the copy after a lifetime; nothing when no template is set.</summary>
    public static SceneObject? SpawnEffect(Template? template, Vector3 position, float lifetime)
    {
        if (template.IsAbsent()) return null;
        var effect = template!.Instantiate(position, Quaternion.Identity);
        Destroy(effect, lifetime);
        return effect;
    }
}
