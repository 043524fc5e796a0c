namespace Orvo.Engine;

/// <summary>A value between a minimum and a maximum shown by a fill and a handle; the pointer drags it when interactable.</summary>
public class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>The value at the start of the slider.</summary>
    [Stored] public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); } }
    /// <summary>The value at the end of the slider.</summary>
    [Stored] public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); } }

    /// <summary>When true the value is rounded to whole numbers.</summary>
    [Stored] public bool WholeNumbers { get; set; }

    /// <summary>The value, kept between the minimum and the maximum; a change notifies the listeners.</summary>
    [Stored] public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, in [0, 1].</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    /// <summary>The way the value grows on screen.</summary>
    [Stored] public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value; a filled image on it gets the fill amount instead.</summary>
    [Stored] public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along the slider.</summary>
    [Stored] public RectTransform? HandleRect { get; set; }

    /// <summary>When false the pointer does not move the value.</summary>
    [Stored] public bool Interactable { get; set; } = true;

    /// <summary>Listeners of value changes, given the new value.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value without notifying the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>Jumps to the pressed point.</summary>
    public void OnPointerDown(PointerEvent pointer) => Follow(pointer);
    /// <summary>Follows the pointer.</summary>
    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    protected internal override void OnEnable() => UpdateVisuals();

    private void Follow(PointerEvent pointer)
    {
        if (!Interactable || Transform is not RectTransform rt) return;
        var rect = rt.Rect;
        var local = rt.WorldToLocalPoint(pointer.Position);
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var t = vertical ? (local.Y - rect.YMin) / rect.Height : (local.X - rect.XMin) / rect.Width;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        if (float.IsFinite(t)) NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var next = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers) next = MathF.Round(next);
        var changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { } fill)
        {
            if (fill.SceneObject.GetComponent<Image>() is { Type: ImageType.Filled } image) image.FillAmount = n;
            else
            {
                var min = fill.AnchorMin; var max = fill.AnchorMax;
                min[axis] = reversed ? 1f - n : 0f;
                max[axis] = reversed ? 1f : n;
                fill.AnchorMin = min; fill.AnchorMax = max;
            }
        }
        if (HandleRect is { } handle)
        {
            var at = reversed ? 1f - n : n;
            var min = handle.AnchorMin; var max = handle.AnchorMax;
            min[axis] = at; max[axis] = at;
            handle.AnchorMin = min; handle.AnchorMax = max;
        }
    }
}
