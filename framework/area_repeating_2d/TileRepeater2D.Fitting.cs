/*
 * Covers the area's width by editing the linked list of tiles, which stays ordered left to right.
 * Each check first shifts a row lying wholly past one side, then moves tiles from the far end to
 * the short end, and only then makes a copy. One tile's width stands for the whole row and must be
 * above 0, because it divides.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

public partial class TileRepeater2D
{
    private ITile2D First => m_Tiles!.First!.Value;
    private ITile2D Last => m_Tiles!.Last!.Value;

    private static float LeftEdge(ITile2D tile, float halfWidth) => tile.Position.X - halfWidth;
    private static float RightEdge(ITile2D tile, float halfWidth) => tile.Position.X + halfWidth;

    private void CheckTilesFitRight(Rect rect)
    {
        var width = Last.Width;
        var half = width / 2f;
        if (RightEdge(Last, half) < rect.XMin)
        {
            // Whole widths keep the pattern in phase: with width 4, First's right edge at 1 and
            // XMin 10, ceil(9 / 4) = 3 steps move that edge to 13, so First spans XMin.
            var steps = MathF.Ceiling((rect.XMin - RightEdge(First, half)) / width);
            var first = First.Position;
            UpdatePositions(new Vector2(first.X + steps * width, first.Y));
        }
        if (RightEdge(Last, half) >= rect.XMax) return;
        while (RightEdge(First, half) < rect.XMin && RightEdge(Last, half) < rect.XMax)
        {
            var tile = First;
            m_Tiles!.RemoveFirst();
            AddTileLast(tile);
        }
        if (RightEdge(Last, half) < rect.XMax) AddTileLast(NewTile());
    }

    private void CheckTilesFitLeft(Rect rect)
    {
        var width = First.Width;
        var half = width / 2f;
        if (LeftEdge(First, half) > rect.XMax)
        {
            var steps = MathF.Ceiling((LeftEdge(First, half) - rect.XMin) / width);
            var first = First.Position;
            UpdatePositions(new Vector2(first.X - steps * width, first.Y));
            // The shift aligns First with the left side only, so the row may now end short of
            // XMax.
            CheckTilesFitRight(rect);
            return;
        }
        if (LeftEdge(First, half) <= rect.XMin) return;
        while (LeftEdge(Last, half) > rect.XMax && LeftEdge(First, half) > rect.XMin)
        {
            // Last starts beyond XMax and First does not, so they differ and the list keeps a tile
            // for AddTileFirst to measure from.
            var tile = Last;
            m_Tiles!.RemoveLast();
            AddTileFirst(tile);
        }
        if (LeftEdge(First, half) > rect.XMin) AddTileFirst(NewTile());
    }

    private void AddTileLast(ITile2D tile)
    {
        var last = Last;
        var position = last.Position;
        tile.Position = new Vector3(position.X + last.Width, position.Y, position.Z);
        m_Tiles!.AddLast(tile);
    }

    private void AddTileFirst(ITile2D tile)
    {
        var first = First;
        var position = first.Position;
        tile.Position = new Vector3(position.X - first.Width, position.Y, position.Z);
        m_Tiles!.AddFirst(tile);
    }

    // A copy of the configured first tile's scene object; copies are kept for the row's lifetime.
    private ITile2D NewTile()
    {
        var original = (Component)FirstTile!;
        var copy = EngineObject.Instantiate(original.SceneObject, m_TilesParent, keepWorld: true);
        return (ITile2D)copy.GetComponent(original.GetType())!;
    }
}
