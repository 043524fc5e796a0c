using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AssetEvents;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// The board as the player left it, on the end panel: when the level finishes, every piece's picture is shown where it
/// lies on the board's picture, later pieces over earlier ones, in a rectangle that stands for the whole picture.
/// </summary>
public class PlacedPicture : Behaviour
{
    public AssetEvent? m_OnLevelFinish;
    /// <summary>An inactive child copied once per piece.</summary>
    public RawImage? m_PieceTemplate;

    private readonly List<RawImage> _shown = [];
    private Action? _onFinish;

    protected override void OnEnable()
    {
        if (m_OnLevelFinish.IsPresent()) m_OnLevelFinish!.Event += _onFinish ??= Show;
    }

    protected override void OnDisable()
    {
        if (m_OnLevelFinish.IsPresent() && _onFinish is not null) m_OnLevelFinish!.Event -= _onFinish;
    }

    private void Show()
    {
        if (m_PieceTemplate.IsAbsent() || ArtBoard.Instance is not { } board || board.m_Picture.IsAbsent()) return;
        var picture = board.m_Picture!;
        var pieces = board.m_Arts.Where(a => a.IsPresent() && a.SceneObject.ActiveSelf && a.GetArtImage() is not null)
            .OrderBy(a => a.GetComponent<Renderer>()?.Material.RenderQueue ?? 0).ToList();
        for (var i = 0; i < pieces.Count; i++) Place(i < _shown.Count ? _shown[i] : NewPiece(), pieces[i], picture);
        for (var i = pieces.Count; i < _shown.Count; i++) _shown[i].SceneObject.SetActive(false);
    }

    private RawImage NewPiece()
    {
        var piece = Instantiate(m_PieceTemplate!, Transform);
        _shown.Add(piece);
        return piece;
    }

    // The picture is a unit plane seen from above, x to the right and z up the screen; anchors in its 0..1 span
    // place and size the piece at any size of the rectangle.
    private static void Place(RawImage image, Art art, Transform picture)
    {
        var centre = picture.InverseTransformPoint(art.Transform.Position);
        var size = Vector3.Abs(art.Transform.LossyScale / picture.LossyScale);
        var rect = (RectTransform)image.Transform;
        rect.AnchorMin = new Vector2(0.5f + centre.X - size.X / 2, 0.5f + centre.Z - size.Z / 2);
        rect.AnchorMax = new Vector2(0.5f + centre.X + size.X / 2, 0.5f + centre.Z + size.Z / 2);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        image.Texture = art.GetArtImage();
        image.SceneObject.SetActive(true);
        rect.SetAsLastSibling();
    }
}
