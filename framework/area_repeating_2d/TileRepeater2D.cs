using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>Keeps a horizontal row of copies of one tile under the area, recycling tiles that scroll out and adding copies when the row is short.</summary>
public partial class TileRepeater2D : BaseRepeater2D
{
    [Stored] public Component? m_FirstTile;
    [Stored] public bool m_IsInfiniteDistant;
    [Stored] public Transform? m_TilesParent;
    [Stored] public bool m_HorizontalRepeat = true;
    // Kept for the stored data; rows repeat horizontally only.
    [Stored] public bool m_VerticalRepeat = true;
    private LinkedList<ITile2D>? m_Tiles;
    private bool _reportedFlatTile;

    private ITile2D? FirstTile => m_FirstTile is null ? null : (ITile2D)m_FirstTile;

    public override float CurrentPositionZ => FirstTile?.Position.Z ?? 0f;
    public override float PreviousPositionZ => CurrentPositionZ;

    /// <summary>Starts the row with the first tile under the tiles' parent and fits it to the rectangle; a row already made is kept.</summary>
    public override void Initialize(Rect currentRect)
    {
        var firstTile = FirstTile;
        if (firstTile is null || !HasWidth(firstTile)) return;
        if (m_Tiles is null)
        {
            m_Tiles = new LinkedList<ITile2D>();
            m_Tiles.AddLast(firstTile);
            firstTile.OwnedSceneObject.Transform.SetParent(m_TilesParent, keepWorld: true);
        }
        CheckTilesFitRight(currentRect);
        CheckTilesFitLeft(currentRect);
    }

    public override void UpdateTransform(Rect previousRect, Rect currentRect, float distanceScaleChange)
    {
        var firstTile = FirstTile;
        if (firstTile is null || !HasWidth(firstTile)) return;
        if (m_Tiles is null)
        {
            Initialize(currentRect);
            return;
        }
        if (m_IsInfiniteDistant && (distanceScaleChange != 1f || (currentRect.Center - previousRect.Center).LengthSquared() >= 9.9999994e-11f))
            FollowView(previousRect, currentRect, distanceScaleChange);
        CheckTilesFitRight(currentRect);
        CheckTilesFitLeft(currentRect);
    }

    // A tile without width could never cover the area; the row is left alone and the content reported once.
    private bool HasWidth(ITile2D tile)
    {
        if (tile.Width > 0f) return true;
        if (!_reportedFlatTile) Log.Error($"{this}: the first tile {tile} has no width ({tile.Width}), so no row is laid out.", this);
        _reportedFlatTile = true;
        return false;
    }

    // The row keeps its offset from the view's centre, scaled with the distance, so the layer looks fixed on screen.
    private void FollowView(Rect previousRect, Rect currentRect, float distanceScaleChange)
    {
        var first = m_Tiles!.First!.Value.Position;
        var offset = new Vector2(first.X, first.Y) - previousRect.Center;
        if (distanceScaleChange != 1f)
        {
            foreach (var tile in m_Tiles) tile.OwnedSceneObject.Transform.LocalScale *= distanceScaleChange;
            offset *= distanceScaleChange;
        }
        UpdatePositions(currentRect.Center + offset);
    }

    /// <summary>Lays the row out from its first tile at <paramref name="firstTilePosition"/>, one width apart, at the first tile's depth.</summary>
    private void UpdatePositions(Vector2 firstTilePosition)
    {
        var first = m_Tiles!.First!.Value;
        var width = first.Width;
        var z = first.Position.Z;
        var x = firstTilePosition.X;
        foreach (var tile in m_Tiles)
        {
            tile.Position = new Vector3(x, firstTilePosition.Y, z);
            x += width;
        }
    }
}
