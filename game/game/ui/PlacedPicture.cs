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
    /// <summary>One piece's image (a raw image on a rectangle), lent once per piece shown.</summary>
    public Template? m_PieceTemplate;

    // Room for the pieces of any level, made with the panel, so the end picture grows no list.
    private readonly List<RawImage> _shown = new(32);
    // Scratch of one call, shared by every panel.
    private static readonly List<Art> s_Pieces = new(32);
    private readonly Action _onFinish;

    // The piece images are lent by their template and given back when the panel hides (its template takes them back
    // itself when the panel's scene unloads), so every level's end picture reuses the same copies.
    public PlacedPicture() => _onFinish = Show;

    // The lent images become the panel's children: room for them is made as the panel loads, not as the level ends.
    protected override void OnCreate() => Transform.ReserveChildren(Transform.ChildCount + _shown.Capacity);

    protected override void OnEnable()
    {
        if (m_OnLevelFinish.IsPresent()) m_OnLevelFinish!.Event += _onFinish;
    }

    protected override void OnDisable()
    {
        if (m_OnLevelFinish.IsPresent()) m_OnLevelFinish!.Event -= _onFinish;
        GiveBackPieces();
    }

    private void Show()
    {
        if (m_PieceTemplate.IsAbsent() || ArtBoard.Instance is not { } board || board.m_Picture.IsAbsent()) return;
        var picture = board.m_Picture!;
        SortedPieces(board);
        for (var i = 0; i < s_Pieces.Count; i++) Place(i < _shown.Count ? _shown[i] : NewPiece(), s_Pieces[i], picture);
        for (var i = s_Pieces.Count; i < _shown.Count; i++) _shown[i].SceneObject.SetActive(false);
        s_Pieces.Clear();
    }

    // The shown pieces in drawing order: by render queue, pieces of the same queue in board order.
    private void SortedPieces(ArtBoard board)
    {
        foreach (var art in board.m_Arts)
        {
            if (art.IsAbsent() || !art.SceneObject.ActiveSelf || art.GetArtImage() is null) continue;
            var at = s_Pieces.Count;
            while (at > 0 && Queue(s_Pieces[at - 1]) > Queue(art)) at--;
            s_Pieces.Insert(at, art);
        }
    }

    private static int Queue(Art art) =>
        art.GetComponent<Renderer>() is { } renderer ? renderer.SharedMaterial?.RenderQueue ?? Material.GeometryQueue : 0;

    private RawImage NewPiece()
    {
        var copy = m_PieceTemplate!.Lend(Vector3.Zero, Quaternion.Identity);
        copy.Transform.SetParent(Transform, keepWorld: false);
        var piece = copy.GetComponent<RawImage>() ?? throw new InvalidOperationException($"The piece template {m_PieceTemplate.Name} of {SceneObject.Name} has no raw image.");
        _shown.Add(piece);
        return piece;
    }

    private void GiveBackPieces()
    {
        foreach (var piece in _shown)
        {
            // Those the template took back as the scene unloaded are no longer under this panel.
            if (piece.IsDestroyed || piece.Transform.Parent != Transform || m_PieceTemplate.IsAbsent()) continue;
            piece.Transform.SetParent(null, keepWorld: false);
            m_PieceTemplate!.GiveBack(piece.SceneObject);
        }
        _shown.Clear();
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
