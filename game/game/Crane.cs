using System.Globalization;
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Singletons;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Controllers;

namespace ORVO.Velmora.Game;

/// <summary>The player's crane: travels over the board under the joystick, counts down each piece's time, casts the piece's shadow and drops it.</summary>
public partial class Crane : ComponentSingleton<Crane>
{
    public const float DeadZone = 0.1f;
    public const float RayLength = 10f;
    public const float ShadowLift = 0.2f;

    public CraneManager? m_CraneManager;
    public float m_Speed;
    public float m_XLimitRadius;
    public float m_ZLimitRadius;
    public Transform? m_ReloadLocation;
    public float m_ReloadSpeed;
    public Transform? m_ArtLocation;
    public WorldText? m_TimerText;
    public float m_TimeToRelase;
    public SceneObject? m_Shadow;
    public Transform? m_ShadowRayCast;
    public LevelController? m_LevelController;
    public Joystick? m_JoyStick;
    public SwingJoint? m_TipJoint;
    public AudioSource? m_MovementAudioSource;
    public AudioSource? m_TimerAudioSource;
    public AudioSource? m_ReleaseAudioSource;
    public string m_ShadowGroundLayerName = "ArtBase";
    public RawImage? m_PreviewImage;
    public float m_ArtFallingTime = 0.7f;

    /// <summary>How far the hook may swing, in degrees, while it carries a piece (the workshop's steady hook lowers it).</summary>
    public float m_CarrySwingLimit = 5f;

    /// <summary>Pieces waiting for the crane, first in first out.</summary>
    public Queue<SceneObject> Arts = new();

    [Stored] public bool m_IsReloading;
    [NotStored] public bool m_IsPlayingCountDownSFX;
    [NotStored] public SceneObject? m_ActiveArt;
    [NotStored] public float m_Timer;
    [NotStored] public float m_MaxXLimit;
    [NotStored] public float m_MinXLimit;
    [NotStored] public float m_MaxZLimit;
    [NotStored] public float m_MinZLimit;
    [NotStored] public int m_DroppedCounter = 1;

    private int _shownSeconds = -1;
    // A layer name keeps its number once known (names are never let go), so the ground mask is worked out once per name.
    private string? _groundLayerName;
    private int _groundMask;

    private Material? _shadowMaterial;

    private static float DeltaTime => EngineHost.Current.Time.DeltaTime;

    // Replaces the singleton's own registration: the crane registers only when Instance is first read.
    protected override void OnCreate()
    {
        // Room for the pieces of any level, so the board's queueing them in the first frame grows nothing.
        Arts = new Queue<SceneObject>(16);
        // The shadow shows each piece's picture in its material, so it takes its own copy as the level loads.
        _shadowMaterial = m_Shadow.IsPresent() ? m_Shadow!.GetComponent<Renderer>()?.Material : null;
        // The hook holds the carried piece: room for it is made as the level loads.
        m_ArtLocation?.ReserveChildren(m_ArtLocation.ChildCount + 1);
        // The shared flag may still be set by a level left while a piece hung on the hook; this crane holds nothing yet.
        if (m_CraneManager.IsPresent()) m_CraneManager!.canDrop = false;
    }

    protected override void OnEnable()
    {
        if (m_CraneManager.IsPresent()) m_CraneManager!.ArtIsReady += AddToArtQ;
    }

    protected override void OnDisable()
    {
        if (m_CraneManager.IsPresent()) m_CraneManager!.ArtIsReady -= AddToArtQ;
    }

    protected override void OnFirstFrame()
    {
        m_TimerText?.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetRecyclable();
        var p = Transform.Position;
        m_MaxXLimit = p.X + m_XLimitRadius;
        m_MinXLimit = p.X - m_XLimitRadius;
        m_MaxZLimit = p.Z + m_ZLimitRadius;
        m_MinZLimit = p.Z - m_ZLimitRadius;
        if (m_ReloadSpeed <= 0f)
            Log.Error($"The crane {SceneObject.Name} of scene {SceneObject.Scene?.Name} has no reload speed, so it never reaches its reload point.", this);
    }

    protected override void OnFrame()
    {
        if (!LevelController.Instance.isLevelStarted) return;
        InputHandle();
        Timer();
        PlaceShadow();
    }

    /// <summary>Queues a piece handed over by the board.</summary>
    public void AddToArtQ(SceneObject art) => Arts.Enqueue(art);

    private void Timer()
    {
        m_Timer -= DeltaTime;
        if (m_Timer > 3.5f && m_Timer < 4f && !m_IsPlayingCountDownSFX)
        {
            m_TimerAudioSource?.Play();
            m_IsPlayingCountDownSFX = true;
        }
        if (m_Timer <= 0f)
        {
            m_Timer = 0f;
            m_IsPlayingCountDownSFX = false;
            Release();
            Reload();
        }
        else ShowSeconds((int)m_Timer);
        if (m_TimerText is null) return;
        var colour = m_Timer < 0.25f * m_TimeToRelase ? Color.Red : Color.White;
        m_TimerText.Color = colour.WithAlpha(m_TimerText.Color.A);
    }

    private void ResetTimer() => m_Timer = m_TimeToRelase;

    // Formats the label only when the whole second changes, so the count-down allocates no text per frame.
    private void ShowSeconds(int seconds)
    {
        if (m_TimerText is null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        m_TimerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void PlaceShadow()
    {
        if (m_Shadow.IsAbsent() || !CastGroundRay(out var hit)) return;
        m_Shadow!.Transform.Position = hit.Point + new Vector3(0f, ShadowLift, 0f);
    }

    /// <summary>The board point straight below the hook, along the ray origin's forward axis.</summary>
    private bool CastGroundRay(out RaycastHit hit)
    {
        hit = default;
        if (m_ShadowRayCast.IsAbsent()) return false;
        var ray = new Ray(m_ShadowRayCast!.Position, m_ShadowRayCast.Forward);
        if (!ReferenceEquals(_groundLayerName, m_ShadowGroundLayerName))
        {
            _groundMask = LayerMask.GetMask(m_ShadowGroundLayerName);
            _groundLayerName = m_ShadowGroundLayerName;
        }
        return EngineHost.Current.Physics.Raycast(ray, out hit, RayLength, _groundMask);
    }
}
