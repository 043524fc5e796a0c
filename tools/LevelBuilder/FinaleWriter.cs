/*
 * Builds the finale scene as JSON, laying the level cards out in a grid centred on the gallery,
 * with each card's picture and best-stars resource taken from its level. LevelGenerator calls
 * Write for the scene and SceneReference for the asset that carries its build index.
 */
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Writes the finale scene: the hand-made screen template plus one gallery card per level, in play order.</summary>
public static class FinaleWriter
{
    public const string Scene = "Finale";
    public const string SceneReferencePath = "Resources/SharedAssets/Scenes/Finale.json";
    private const int Columns = 5;
    private const float ColumnPitch = 195f;
    private const float RowPitch = 225f;

    public static JsonObject Write(IReadOnlyList<LevelRow> levels)
    {
        var objects = new JsonArray { new JsonObject { ["template"] = "Templates/FinaleScreen", ["id"] = "screen", ["name"] = "Finale" } };
        // Integer division rounded up: 12 levels give (12 + 4) / 5 = 3 rows.
        var rows = (levels.Count + Columns - 1) / Columns;
        for (var i = 0; i < levels.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            // A short last row is centred by its own count. With 12 levels it holds 2 cards, at x
            // = -97.5 and 97.5, and y = (1 - 2) * 225 = -225.
            var inRow = Math.Min(Columns, levels.Count - row * Columns);
            objects.Add(new JsonObject
            {
                ["template"] = "Templates/GalleryCard",
                ["id"] = $"card{i + 1}",
                ["name"] = levels[i].Title,
                ["parent"] = "screen/Canvas/Gallery",
                ["overrides"] = new JsonObject
                {
                    [".#RectTransform"] = new JsonObject
                    {
                        ["AnchoredPosition"] = Json.Vector((column - (inRow - 1) / 2f) * ColumnPitch, ((rows - 1) / 2f - row) * RowPitch),
                    },
                    ["Picture#Image"] = new JsonObject { ["Sprite"] = Json.Sprite(SceneWriter.TexturePath(levels[i].Picture, "preview")) },
                    ["best"] = new JsonObject { ["m_Resource"] = Json.Asset(BestStars.AssetPath(levels[i].Scene)) },
                },
            });
        }
        return new JsonObject { ["objects"] = objects };
    }

    public static JsonObject SceneReference(int buildIndex) => Json.SceneReference(Scene, buildIndex);
}
