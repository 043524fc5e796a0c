using System.Globalization;
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AssetEvents;
using Orvo.Framework.Audio;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.GenericEventSystem.Sequencing;
using Orvo.Framework.HandyCamera;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.PrimaryResourceSystem.Extensions;
using Orvo.Framework.SceneLoading;
using Orvo.Framework.Singletons;
using ORVO.Velmora.Game;
using ORVO.Velmora.Game.UI;

namespace ORVO.Velmora.Controllers;

/// <summary>Runs one level scene: intro, play and pause, the tutorial hand, the progress bar, the end screens and the way on.</summary>
public partial class LevelController : ComponentSingleton<LevelController>
{
    public CanvasGroup? m_WinCanvas;
    public Image? m_WinFirstStar;
    public Image? m_WinSecondStar;
    public Image? m_WinThirdStar;
    public CanvasGroup? m_LoseCanvas;
    public Image? m_LoseFirstStar;
    public SliderAssetLink? m_LevelProgressSlider;
    public SceneObjectAssetLink? m_JoyStickLinker;
    public SceneObject? m_PauseCanvas;
    public SceneObject? m_ResumeCanvas;
    public SceneObject? m_IntroCanvas;
    public float m_SecondStarPercentage = 90f;
    public float m_ThirdStarPercentage = 95f;
    public AudioClip? m_AccuracySFX;
    public AudioClip? m_WinningSFX;
    public AudioClip? m_LosingSFX;
    public AudioClip? m_StarSFX;
    public AudioClip? m_StartLevel;
    /// <summary>The output route of the level's sound effects (the settings page's sound volume).</summary>
    public AudioMixerGroup? m_EffectsGroup;
    public VirtualCameraAssetLink? m_VirtualCameraMain;
    public CameraAssetLink? m_CameraLinker;
    public LevelList? m_LevelList;
    public AudioSource? m_MusicPlayer;
    public Label? m_WinPercent;
    public Label? m_LosePercent;
    public HapticKind m_WinHapticType = HapticKind.Success;
    public HapticKind m_LoseHapticType = HapticKind.Failure;
    public AssetEvent? m_OnLevelFinishEvent;
    public SceneObjectAssetLink? m_JoyStickHand;
    public SceneObjectAssetLink? m_ButtonHand;
    public BoolResource? m_Tutorial;
    /// <summary>The first-run tutorial's steps (steer, release, watch the landing), set up in content.</summary>
    public SudoStraightStateMachine? m_TutorialSteps;
    /// <summary>The best number of stars earned in this level, kept across runs.</summary>
    public IntResource? m_BestStars;
    /// <summary>Every level's best stars added up: the stars the player has to spend and to unlock chapters with.</summary>
    public IntResource? m_TotalStars;
    /// <summary>Shown on the win panel when the level's best got better.</summary>
    public SceneObject? m_NewBest;
    /// <summary>Counts out the stars the win added to the total.</summary>
    public TimedCount? m_NewStars;
    /// <summary>Flies the stars the win added into the win panel's star counter.</summary>
    public StarFlight? m_StarFlight;
    /// <summary>The scene shown after the last level, before the first is played again.</summary>
    public SceneReference? m_Finale;
    /// <summary>The chapters' locks: Next does not go on into a chapter whose node is not satisfied.</summary>
    public NestedCondition? m_ChapterUnlocks;
    /// <summary>Where Next goes instead of into a locked chapter.</summary>
    public SceneReference? m_LevelSelect;

    [NotStored] public int m_CurrentSceneIndex;

    /// <summary>True while the level is played and not paused.</summary>
    [Stored] public bool isLevelStarted;

    /// <summary>The music player carried over between level scenes.</summary>
    private static AudioSource? m_LevelMusicPlayer;

    // Replaces the singleton's own registration: the controller registers only when Instance is first read.
    protected override void OnCreate()
    {
        m_IntroCanvas?.SetActive(true);
        m_ResumeCanvas?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        m_JoyStickHand.SetLinkedActive(false);
        m_ButtonHand.SetLinkedActive(false);
        m_CurrentSceneIndex = EngineHost.Current.Scenes.ActiveScene.BuildIndex;
        m_WinCanvas?.SceneObject.SetActive(false);
        m_LoseCanvas?.SceneObject.SetActive(false);
        // Made with the panel and hidden, so showing them at a win makes nothing new.
        m_NewBest?.SetActive(false);
        m_NewStars?.SceneObject.SetActive(false);
        // A span of the three, on the stack: the level's first frame makes no array for them.
        foreach (var star in (ReadOnlySpan<Image?>)[m_WinFirstStar, m_WinSecondStar, m_WinThirdStar])
            if (star is not null) star.Color = Color.Black;
        AnalyticsReporter.Instance.OnStartLevel(LevelName);
        CarryOverMusic();
        SetMusicPitch(0.5f);
    }

    protected override void OnDisable()
    {
        // The music plays on in the next scene (the level select), at its normal speed.
        SetMusicPitch(1f);
        m_LevelMusicPlayer = null;
        EngineHost.Current.FocusChanged -= PauseOnFocusLost;
    }

    protected override void OnFrame()
    {
        if (!isLevelStarted || m_Tutorial.IsAbsent() || m_Tutorial!.GetValue() || Crane.Instance.m_IsReloading) return;
        // Saved at once, so a crash later in the run cannot show the tutorial again.
        m_Tutorial.SetValue(true);
        m_Tutorial.Save();
        m_TutorialSteps?.StartMachine();
    }

    /// <summary>Starts play: the pieces vanish from the board and the music returns to normal speed.</summary>
    public void StartGame()
    {
        Log.Info($"Level {LevelName} play started.", this);
        SetMusicPitch(1f);
        isLevelStarted = true;
        m_IntroCanvas?.SetActive(false);
        m_ResumeCanvas?.SetActive(true);
        ArtBoard.Instance.DisableArts();
        PlayAtCamera(m_StartLevel);
    }

    public void PauseGame()
    {
        Log.Info($"Level {LevelName} paused.", this);
        SetMusicPitch(0.5f);
        m_ResumeCanvas?.SetActive(false);
        m_PauseCanvas?.SetActive(true);
        isLevelStarted = false;
    }

    public void ResumeGame()
    {
        Log.Info($"Level {LevelName} resumed.", this);
        SetMusicPitch(1f);
        isLevelStarted = true;
        m_PauseCanvas?.SetActive(false);
        m_ResumeCanvas?.SetActive(true);
    }

    /// <summary>Moves the progress bar (0 to 100) to the accuracy so far.</summary>
    public void HandleProgressBar(float amount)
    {
        var slider = m_LevelProgressSlider.IsPresent() ? m_LevelProgressSlider!.LinkedObject : null;
        if (slider.IsAbsent()) return;
        EngineHost.Current.Tweens.To(slider!, SliderValue, SetSliderValue, amount, 0.3f).SetEase(Ease.OutElastic).SetTarget(slider).SetRecyclable();
    }

    private static readonly Func<object, float> SliderValue = static s => ((Slider)s).Value;
    private static readonly Action<object, float> SetSliderValue = static (s, v) => ((Slider)s).Value = v;

    private string LevelName => m_CurrentSceneIndex.ToString(CultureInfo.InvariantCulture);

    private void CarryOverMusic()
    {
        if (m_LevelMusicPlayer.IsAbsent())
        {
            // A level without a music player of its own plays the persistent music, which outlives every scene.
            if (m_MusicPlayer.IsAbsent())
            {
                m_MusicPlayer = PersistentMusic.Instance.MusicPlayer;
                return;
            }
            m_MusicPlayer!.Transform.SetParent(null, keepWorld: true);
            m_LevelMusicPlayer = m_MusicPlayer;
            return;
        }
        if (m_MusicPlayer.IsPresent() && m_MusicPlayer != m_LevelMusicPlayer) Destroy(m_MusicPlayer!.SceneObject);
        m_MusicPlayer = m_LevelMusicPlayer;
    }

    private void SetMusicPitch(float pitch)
    {
        if (m_MusicPlayer.IsPresent()) m_MusicPlayer!.Pitch = pitch;
    }

    private void PlayAtCamera(AudioClip? clip)
    {
        if (clip.IsAbsent()) return;
        var camera = m_CameraLinker.IsPresent() ? m_CameraLinker!.LinkedObject : null;
        var position = camera.IsPresent() ? camera!.Transform.Position : Vector3.Zero;
        EngineHost.Current.Audio.PlayClipAtPoint(clip, position, 1f, m_EffectsGroup);
    }
}
