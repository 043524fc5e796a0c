namespace Orvo.Engine;

/// <summary>A drawn UI element: a colour, whether it takes the pointer, and its opacity for fades.</summary>
public abstract class Graphic : Behaviour, IAlphaTarget
{
    private bool _warnedMissingContent;
    private bool _warnedNotLaidOut;
    private bool _raycastTarget = true;

    /// <summary>The colour the element is drawn with (multiplied with its sprite, texture or text).</summary>
    [Stored] public Color Color { get; set; } = Color.White;

    /// <summary>When true the element takes pointer presses and blocks what lies under it.</summary>
    [Stored] public bool RaycastTarget { get => _raycastTarget; set { _raycastTarget = value; UiChanges.Note(); } }

    /// <summary>The colour's opacity.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Colour a selectable (a button's state) multiplies in when drawing.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The rectangle transform the element is laid out by.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Fills the draw item with this element's content; the rectangle, colour and group alpha are already set.</summary>
    internal abstract void Describe(ref UiDrawItem item);

    /// <summary>Warns once that the element sits on a plain transform, so it has no rectangle and is not drawn.</summary>
    internal void WarnNotLaidOut()
    {
        if (_warnedNotLaidOut) return;
        _warnedNotLaidOut = true;
        Log.Warning($"{GetType().Name} '{SceneObject.Name}' is not on a rectangle transform; it is not drawn.", this);
    }

    /// <summary>Warns once per element that its sprite, font or texture is missing and it draws as a plain rectangle.</summary>
    protected void WarnMissingContent(string what)
    {
        if (_warnedMissingContent) return;
        _warnedMissingContent = true;
        Log.Warning($"{GetType().Name} '{SceneObject.Name}' has no {what}; it draws as a plain rectangle of its colour.", this);
    }
}
