using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Particle;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game;

/// <summary>One piece of the picture: knows its home, draws over earlier pieces, feels a fan's wind and is rated when it lands.</summary>
public class Art : Behaviour
{
    public const string GroundTag = "Ground";
    public const string WindAreaTag = "windArea";
    public const float EffectLifetime = 1.5f;
    public const float HintHeight = 0.02f;
    public static readonly Vector3 RestEuler = new(0f, 180f, 0f);

    public CraneManager? m_CraneManger;
    public Fan? m_Fan;
    public Template? m_ArtParticleEffectTemplate;
    public Template? m_HintParticleTemplate;

    [NotStored] public Rigidbody? m_Rigidbody;
    [NotStored] public bool m_IsInWindArea;
    [NotStored] public bool m_HasDroped;
    [NotStored] public int m_DefaultRenderOrder;
    [NotStored] public SceneObject? m_HintParticle;
    [NotStored] public Vector3 m_InitPosition;

    private Renderer? _renderer;

    protected override void OnCreate()
    {
        m_Rigidbody = GetComponent<Rigidbody>();
        _renderer = GetComponent<Renderer>();
        // One landing burst and one hint are out at a time: ready from the load, so play copies neither.
        if (m_ArtParticleEffectTemplate.IsPresent()) m_ArtParticleEffectTemplate!.Prepare(1);
        if (m_HintParticleTemplate.IsPresent()) m_HintParticleTemplate!.Prepare(1);
    }

    protected override void OnFirstFrame()
    {
        if (_renderer is not null) m_DefaultRenderOrder = _renderer.Material.RenderQueue;
        if (GetArtImage() is null)
            Log.Warning($"The piece {SceneObject.Name} of scene {SceneObject.Scene?.Name} has no picture: its renderer's material has no main texture.", this);
        m_InitPosition = Transform.Position;
    }

    // Nothing keeps the handle, so the service may reuse the tween once it is done.
    /// <summary>Turns the piece back to lying face up on the board.</summary>
    public void RestRotation() => Transform.TweenLocalRotation(RestEuler, 0.2f).SetRecyclable();

    /// <summary>Draws the piece <paramref name="layerIndex"/> queue steps above its authored order.</summary>
    public void SetMaterialPriority(int layerIndex)
    {
        if (_renderer is not null) _renderer.Material.RenderQueue = m_DefaultRenderOrder + layerIndex;
    }

    /// <summary>The piece's image: the main texture of its material.</summary>
    public Texture? GetArtImage() => _renderer?.Material.MainTexture;

    /// <summary>Marks the home spot with a fresh hint effect lying flat just above it.</summary>
    public void ShowHintParticle()
    {
        HideHintParticle();
        if (m_HintParticleTemplate.IsAbsent()) return;
        var spot = m_InitPosition + new Vector3(0f, HintHeight, 0f);
        // Lent by the template and given back when hidden, so showing hints copies nothing once warm.
        m_HintParticle = m_HintParticleTemplate!.Lend(spot, Quaternion.Identity);
        m_HintParticle.Transform.Rotate(new Vector3(90f, 0f, 0f));
    }

    /// <summary>Removes the hint effect, if one is shown.</summary>
    public void HideHintParticle()
    {
        if (m_HintParticle.IsPresent()) m_HintParticleTemplate!.GiveBack(m_HintParticle!);
        m_HintParticle = null;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (Transform.Parent is not null || m_HasDroped) return;
        var other = collision.Rigidbody?.SceneObject ?? collision.SceneObject;
        if (!other.CompareTag(GroundTag)) return;
        EngineHost.Current.Services.Haptics.Play(HapticKind.RigidImpact);
        ParticleInstantiator.SpawnEffect(m_ArtParticleEffectTemplate, Transform.Position, EffectLifetime);
        m_CraneManger?.CalculateLast();
        m_HasDroped = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(WindAreaTag)) m_IsInWindArea = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(WindAreaTag)) m_IsInWindArea = false;
    }

    protected override void OnPhysicsStep()
    {
        if (m_Fan.IsAbsent() || !m_IsInWindArea || m_Rigidbody is null) return;
        m_Rigidbody.AddForce(m_Fan!.WindDirection * m_Fan.WindSpeed);
    }
}
