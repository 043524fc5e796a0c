using System.Numerics;

namespace Orvo.Engine;

/// <summary>A pressable UI element: tints its graphic by state and runs its click list when clicked.</summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;
    private bool _interactable = true;
    // The groups above and the graphic on the object change only with the UI's structure: looked up again when it did.
    private UiStamp _lookedUpAt = UiStamp.Never;
    private bool _groupsAllow;
    private Graphic? _ownGraphic;

    /// <summary>When false the button ignores the pointer and shows the disabled tint.</summary>
    [Stored] public bool Interactable { get => _interactable; set { _interactable = value; UiChanges.Note(); } }

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    [Stored] public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint at rest.</summary>
    [Stored] public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while held down.</summary>
    [Stored] public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint while not interactable.</summary>
    [Stored] public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The calls wired in content and the listeners added in code, run on each click.</summary>
    [Stored] public CallList OnClick { get; set; } = new();

    /// <summary>A sound played once on each click, if set.</summary>
    [Stored] public AudioClip? ClickSound { get; set; }

    /// <summary>Volume of the click sound.</summary>
    [Stored] public float ClickVolume { get; set; } = 1f;

    /// <summary>When true the keyboard and gamepad focus starts on this button when its page comes up (Start, Next, Resume).</summary>
    [Stored] public bool MainAction { get; set; }

    /// <summary>When false the focus never moves here (a button on the play screen whose keys steer the game instead).</summary>
    [Stored] public bool Navigable { get; set; } = true;

    /// <summary>When true the back key (Escape, a gamepad's B or Start) presses this button while it is on top.</summary>
    [Stored] public bool BackAction { get; set; }

    /// <summary>A key that presses this button while it is on top; <see cref="Key.None"/> for none.</summary>
    [Stored] public Key Shortcut { get; set; }

    /// <summary>True when the button and every canvas group above it allow interaction.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && LookUp().GroupsAllow;

    /// <summary>Clicks the button as the pointer would: nothing when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        if (!ClickSound.IsAbsent())
        {
            var host = EngineHost.Current;
            host.Audio.PlayClipAtPoint(ClickSound, host.Rendering.MainCamera?.Transform.Position ?? Vector3.Zero, ClickVolume);
        }
        OnClick.Invoke();
    }

    /// <summary>Shows the pressed tint.</summary>
    public void OnPointerDown(PointerEvent pointer) { _pressed = IsInteractable; UpdateTint(); }
    /// <summary>Back to the normal tint.</summary>
    public void OnPointerUp(PointerEvent pointer) { _pressed = false; UpdateTint(); }
    /// <summary>Clicks the button.</summary>
    public void OnPointerClick(PointerEvent pointer) => Click();

    protected internal override void OnEnable()
    {
        UpdateTint();
        EngineHost.Current.Ui.Focus.Register(this);
    }
    protected internal override void OnLateFrame() => UpdateTint();

    protected internal override void OnDisable()
    {
        EngineHost.TryCurrent?.Ui.Focus.Unregister(this);
        _pressed = false;
        if (Target is { } g) g.Tint = Color.White;
    }

    private Graphic? Target => TargetGraphic ?? LookUp().OwnGraphic;

    private (bool GroupsAllow, Graphic? OwnGraphic) LookUp()
    {
        var stamp = UiChanges.StructureStamp;
        if (stamp != _lookedUpAt)
        {
            _groupsAllow = CanvasGroup.AllowsInteraction(Transform);
            _ownGraphic = SceneObject.GetComponent<Graphic>();
            _lookedUpAt = stamp;
        }
        return (_groupsAllow, _ownGraphic);
    }

    // Every late frame on every button: the groups and the graphic are looked up once for both questions.
    private void UpdateTint()
    {
        var (groupsAllow, ownGraphic) = LookUp();
        if ((TargetGraphic ?? ownGraphic) is not { } g) return;
        g.Tint = !(Interactable && IsActiveAndEnabled && groupsAllow) ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
