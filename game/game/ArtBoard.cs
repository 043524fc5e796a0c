using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AssetEvents;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.Particle;
using Orvo.Framework.Singletons;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game;

/// <summary>The level's picture: records each piece's home, hands the pieces to the crane in board order and hides them when play starts.</summary>
public class ArtBoard : ComponentSingleton<ArtBoard>
{
    public const float EffectLifetime = 1.5f;

    public Template? m_ArtParticleEffectTemplate;
    public CraneManager? m_CraneManager;
    public TransformAssetLink? m_WinPreviewImageLink;
    public TransformAssetLink? m_LosePreviewImageLink;
    public Sprite? m_PreviewSprite;
    /// <summary>The plane the picture is drawn on (a unit plane, scaled): where the pieces' homes lie.</summary>
    public Transform? m_Picture;
    public AssetEvent? m_onFinishLevelEvent;

    /// <summary>The board's pieces in board order: depth first from the board, active objects only.</summary>
    [NotStored] public Art[] m_Arts = [];

    // Replaces the singleton's own registration: the board registers only when Instance is first read.
    protected override void OnCreate()
    {
        m_Arts = GetComponentsInChildren<Art>().ToArray();
        // Every piece vanishes in a puff at once when play starts: that many copies ready from the load.
        if (m_ArtParticleEffectTemplate.IsPresent()) m_ArtParticleEffectTemplate!.Prepare(m_Arts.Length);
        if (m_Arts.Length == 0)
            Log.Error($"The board {SceneObject.Name} of scene {SceneObject.Scene?.Name} has no pieces; the level ends at once.", this);
        if (m_CraneManager.IsAbsent())
        {
            Log.Error($"The board {SceneObject.Name} of scene {SceneObject.Scene?.Name} has no crane manager.", this);
            return;
        }
        m_CraneManager!.ArtsInitialPositions.Clear();
        SaveInitialPoses();
    }

    protected override void OnEnable()
    {
        if (m_onFinishLevelEvent.IsPresent()) m_onFinishLevelEvent!.Event += OnFinishLevel;
    }

    protected override void OnDisable()
    {
        if (m_onFinishLevelEvent.IsPresent()) m_onFinishLevelEvent!.Event -= OnFinishLevel;
    }

    protected override void OnFirstFrame() => PutArtsInCraneQ();

    /// <summary>Hides every piece with a puff of effect where it lay.</summary>
    public void DisableArts()
    {
        foreach (var art in m_Arts)
        {
            if (art.IsAbsent()) continue;
            ParticleInstantiator.SpawnEffect(m_ArtParticleEffectTemplate, art.Transform.Position, EffectLifetime);
            art.SceneObject.SetActive(false);
        }
    }

    private void SaveInitialPoses()
    {
        var positions = new List<Vector3>(m_Arts.Length);
        foreach (var art in m_Arts) positions.Add(art.Transform.Position);
        m_CraneManager!.ArtsInitialPositions = positions;
    }

    private void PutArtsInCraneQ()
    {
        if (m_CraneManager.IsAbsent()) return;
        foreach (var art in m_Arts) m_CraneManager!.InvokeArtIsReady(art.SceneObject);
        m_CraneManager!.ArtsFinalPositions.Clear();
    }

    private void OnFinishLevel()
    {
        ShowPreview(m_WinPreviewImageLink);
        ShowPreview(m_LosePreviewImageLink);
    }

    private void ShowPreview(TransformAssetLink? link)
    {
        var target = link.IsPresent() ? link!.LinkedObject : null;
        if (target.IsAbsent()) return;
        var image = target!.SceneObject.GetComponent<Image>();
        if (image is not null) image.Sprite = m_PreviewSprite;
    }
}
