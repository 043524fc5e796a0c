namespace Orvo.Engine;

/// <summary>A text label drawn in the world at its object's position, facing along the object's forward axis.</summary>
public sealed class WorldText : Behaviour, IAlphaTarget
{
    [Stored] public string Text { get; set; } = "";
    /// <summary>Height of a line in world units (before the object's scale).</summary>
    [Stored] public float Size { get; set; } = 1f;
    [Stored] public Color Color { get; set; } = Color.White;
    [Stored] public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>The face drawn with; the desktop's default face when none.</summary>
    [Stored] public Font? Font { get; set; }

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    protected internal override void OnEnable() => EngineHost.Current.Rendering.Add(this);

    protected internal override void OnDisable() => EngineHost.Current.Rendering.Remove(this);
}
