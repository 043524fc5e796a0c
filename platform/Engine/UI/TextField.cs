namespace Orvo.Engine;

/// <summary>
/// A one-line text input. A click starts editing (a press anywhere else ends it); typed text goes in at the caret,
/// Backspace and Delete remove a character, Left, Right, Home and End move the caret, Ctrl+V pastes (line breaks
/// become spaces), Enter submits and Escape stops editing. While editing, the keys it uses are taken, so neither the
/// focus nor the game sees them. Its label shows the text: stretched over the field with a left margin and aligned
/// left; the caret, a child anchored at the field's left edge, is placed after the caret's character and blinks.
/// </summary>
public class TextField : Behaviour, IPointerClickHandler
{
    private const float BlinkSeconds = 0.5f;
    private static readonly Key[] EditingKeys =
        [Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.Home, Key.End, Key.Enter, Key.Escape,
         Key.Space, Key.Tab, Key.V];

    private string _text = "";
    private int _caret;

    /// <summary>The label that shows the text.</summary>
    [Stored] public Label? TextLabel { get; set; }

    /// <summary>The caret's rectangle, shown while editing; its x is set from the text before the caret.</summary>
    [Stored] public RectTransform? Caret { get; set; }

    /// <summary>The most characters the field holds.</summary>
    [Stored] public int MaxLength { get; set; } = 256;

    /// <summary>The calls wired in content, run when Enter submits.</summary>
    [Stored] public CallList OnSubmit { get; set; } = new();

    /// <summary>Raised with the text when Enter submits.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text; setting it puts the caret at its end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Fit(value ?? "");
            _caret = _text.Length;
            Show();
        }
    }

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    public int CaretIndex => _caret;

    /// <summary>True while the field takes the keyboard.</summary>
    public bool IsEditing => ReferenceEquals(EngineHost.TryCurrent?.Ui.Editing, this);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void BeginEditing()
    {
        EngineHost.Current.Ui.Editing = this;
        _caret = _text.Length;
        Show();
    }

    /// <summary>Lets the keyboard go.</summary>
    public void EndEditing()
    {
        if (IsEditing) EngineHost.Current.Ui.Editing = null;
        Show();
    }

    /// <summary>Starts editing.</summary>
    public void OnPointerClick(PointerEvent pointer) => BeginEditing();

    /// <summary>Step 4 of the frame, before the focus: this frame's keys and text, while editing.</summary>
    internal void HandleKeys(InputService input)
    {
        var snapshot = input.Current;
        if (snapshot.HasTypedText) Insert(snapshot.TypedText);
        if (snapshot.PastedText is { } pasted) Insert(pasted.ReplaceLineEndings(" "));
        if (Down(input, Key.Backspace) && _caret > 0) Remove(_caret - 1);
        if (Down(input, Key.Delete) && _caret < _text.Length) Remove(_caret);
        if (Down(input, Key.LeftArrow)) _caret = Math.Max(0, _caret - 1);
        if (Down(input, Key.RightArrow)) _caret = Math.Min(_text.Length, _caret + 1);
        if (Down(input, Key.Home)) _caret = 0;
        if (Down(input, Key.End)) _caret = _text.Length;
        var submit = Down(input, Key.Enter);
        var leave = Down(input, Key.Escape);
        foreach (var key in EditingKeys) input.TakeKey(key);
        if (submit)
        {
            EndEditing();
            OnSubmit.Invoke();
            Submitted?.Invoke(_text);
        }
        else if (leave) EndEditing();
        Show();
    }

    // The field takes its keys every frame, so a held key stays taken; the system's repeats of it are new presses all the same.
    private static bool Down(InputService input, Key key) => input.Current.WasPressed(key) || input.GetKeyDown(key);

    protected internal override void OnEnable() => Show();

    protected internal override void OnFrame() => ShowCaret();

    protected internal override void OnDisable() => EndEditing();

    private void Insert(string text)
    {
        var room = MaxLength - _text.Length;
        if (room <= 0) return;
        var clean = string.Concat(text.Where(c => !char.IsControl(c)));
        if (clean.Length > room) clean = clean[..room];
        _text = _text.Insert(_caret, clean);
        _caret += clean.Length;
    }

    private void Remove(int index)
    {
        _text = _text.Remove(index, 1);
        _caret = Math.Min(_caret, index);
    }

    private string Fit(string text) => text.Length > MaxLength ? text[..MaxLength] : text;

    private void Show()
    {
        if (TextLabel.IsPresent()) TextLabel!.Text = _text;
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (Caret.IsAbsent()) return;
        var editing = IsEditing;
        var blinkOn = ((int)(EngineHost.Current.Time.UnscaledTime / BlinkSeconds) & 1) == 0;
        Caret!.SceneObject.SetActive(editing && blinkOn);
        if (!editing || TextLabel?.RectTransform is not { } label) return;
        var before = Font.MeasureLine(_text.AsSpan(0, _caret), TextLabel.FontSize).X;
        Caret.AnchoredPosition = Caret.AnchoredPosition with { X = label.OffsetMin.X + before };
    }
}
