using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using ORVO.Velmora.Assets;

namespace ORVO.Velmora.Game.UI;

/// <summary>The praise display that pops up when a piece lands: one of four pictures, with a sound whose pitch rises with the rating.</summary>
public class CommendPlayer : EventableBehaviour
{
    /// <summary>Raised with the rating each time a praise is shown, as the rated piece lands.</summary>
    public CustomEvent<int> OnCommend = new();

    public Image? m_CommendImage;
    public CraneManager? m_CraneManager;
    public Sprite? m_GoodSprite;
    public Sprite? m_NotGoodSprite;
    public Sprite? m_AwesomeSprite;
    public Sprite? m_AmazingSprite;
    public AudioClip? m_SoundCommend;
    public float m_ScaleUpDuration = 0.5f;
    public float m_ScaleDownDuration = 0.5f;
    public float m_Delay = 0.5f;
    public float m_ScaleUpValue = 1f;
    [NotStored] public AudioSource? m_AudioSource;
    private Image? _shown;
    private Transform? _shownScale;
    private readonly Action _scaleDown;
    private readonly Action _hide;

    // Callbacks made with the player, reading the image last shown, so a commendation costs no closures.
    public CommendPlayer()
    {
        _scaleDown = ScaleDown;
        _hide = Hide;
    }

    protected override void OnCreate()
    {
        m_AudioSource = GetComponent<AudioSource>();
        if (m_CraneManager.IsPresent()) m_CraneManager!.m_CommendPlayer = this;
    }

    /// <summary>Shows the praise for a rating: 0 not good, 1 good, 2 awesome, 3 amazing; any other value counts as good.</summary>
    public void Commend(int CommendRate)
    {
        OnCommend.Invoke(CommendRate);
        var (sprite, pitch) = CommendRate switch
        {
            0 => (m_NotGoodSprite, 0.5f),
            2 => (m_AwesomeSprite, 1.5f),
            3 => (m_AmazingSprite, 2f),
            _ => (m_GoodSprite, 1f),
        };
        var image = m_CommendImage.IsPresent() ? m_CommendImage! : null;
        if (image is not null)
        {
            image.SceneObject.SetActive(true);
            image.Sprite = sprite;
        }
        if (m_AudioSource is not null)
        {
            m_AudioSource.Pitch = pitch;
            m_AudioSource.PlayOneShot(m_SoundCommend);
        }
        if (image is null) return;
        image.SetNativeSize();
        (_shown, _shownScale) = (image, image.Transform);
        image.Transform.TweenScale(m_ScaleUpValue, m_ScaleUpDuration).SetDelay(m_Delay).SetRecyclable().OnComplete(_scaleDown);
    }

    private void ScaleDown()
    {
        if (_shownScale.IsAbsent()) return;
        _shownScale!.TweenScale(0f, m_ScaleDownDuration).SetRecyclable().OnComplete(_hide);
    }

    private void Hide()
    {
        if (_shown.IsPresent()) _shown!.SceneObject.SetActive(false);
    }

    /// <summary>Publishes 0: <see cref="OnCommend"/>.</summary>
    public override void AddEvents(EventList list) => list.Add(OnCommend);

    /// <summary>Plays the audio source with its current clip and pitch.</summary>
    public void PlayMusic() => m_AudioSource?.Play();
}
