using System.Text.Json;
using System.Text.Json.Nodes;
using ORVO.Velmora.Importer.Library;

namespace ORVO.Velmora.Importer.Levels;

/// <summary>
/// Makes the level scene of an imported picture from a shipped level's scene: the same rig, crane tuning and fan
/// (so the picture plays at that level's place on the curve), with the board's picture and the pieces replaced.
/// Shipped pictures are square and fill the board, so their silhouette's size is the board's.
/// </summary>
public static class PictureLevelScene
{
    public const string ChapterTitle = "My pictures";
    private const string RigTemplate = "Templates/LevelRig";
    private const string BoardTemplate = "Templates/Board";
    private const string PieceTemplate = "Templates/Piece";
    private const string IntroCard = "Canvas/Intro/Content/Card/";
    private const string Controller = "Level Controller#LevelController";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <param name="shippedScene">The text of the shipped level scene to play like.</param>
    /// <param name="picture">The picture's size and pieces.</param>
    /// <param name="folder">Content path of the picture's folder, such as "pictures/Cat".</param>
    /// <param name="title">What the intro card says instead of the level number.</param>
    /// <param name="bestStars">Resources path of the integer resource that keeps the picture's best stars.</param>
    /// <exception cref="FormatException">The shipped scene lacks a rig, a board with its silhouette, or a piece.</exception>
    public static string Make(string shippedScene, PiecesManifest picture, string folder, string title, string bestStars)
    {
        try { return MakeFrom(shippedScene, picture, folder, title, bestStars); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException)
        {
            // Each step below assumes the shape the level builder writes; any other shape ends here, whatever step failed.
            throw new FormatException($"the shipped level scene is not shaped as the level builder writes it ({e.Message})", e);
        }
    }

    private static string MakeFrom(string shippedScene, PiecesManifest picture, string folder, string title, string bestStars)
    {
        var scene = JsonNode.Parse(shippedScene)!.AsObject();
        var objects = scene["objects"]!.AsArray();
        var rig = WithTemplate(objects, RigTemplate).Single();
        var board = WithTemplate(objects, BoardTemplate).Single();
        var pieces = WithTemplate(objects, PieceTemplate).ToList();
        var prototype = pieces.First();
        foreach (var piece in pieces) objects.Remove(piece);
        var silhouette = board["overrides"]!["Silhouette"]!["scale"]!.AsArray();
        var layout = new Layout(picture, Math.Max(silhouette[0]!.GetValue<float>(), silhouette[2]!.GetValue<float>()));

        var rigOverrides = rig["overrides"]!.AsObject();
        Retitle(rigOverrides, title);
        // Stars won here are this picture's, never those of the level it plays like.
        if (rigOverrides[Controller] is not JsonObject controller) rigOverrides[Controller] = controller = new JsonObject();
        controller["m_BestStars"] = new JsonObject { ["asset"] = bestStars };
        var boardOverrides = board["overrides"]!;
        boardOverrides[".#ArtBoard"]!["m_PreviewSprite"]!["Texture"]!["asset"] = $"{folder}/preview.png";
        boardOverrides["Silhouette#MeshRenderer"]!["SharedMaterial"]!["MainTexture"]!["asset"] = $"{folder}/silhouette.png";
        boardOverrides["Silhouette"]!["scale"] = Vector(layout.Width, 1, layout.Depth);
        foreach (var piece in picture.Pieces) objects.Add(Piece(prototype, piece, layout, folder));
        return scene.ToJsonString(Indented);
    }

    private static IEnumerable<JsonObject> WithTemplate(JsonArray objects, string template) =>
        objects.OfType<JsonObject>().Where(o => o["template"]?.GetValue<string>() == template);

    private static void Retitle(JsonObject overrides, string title)
    {
        overrides[IntroCard + "Chapter#Label"] = new JsonObject { ["Text"] = ChapterTitle };
        overrides[IntroCard + "Title#Label"] = new JsonObject { ["Text"] = title };
        overrides.Remove(IntroCard + "Hint#Label");
    }

    private static JsonObject Piece(JsonObject prototype, PieceBounds piece, Layout layout, string folder)
    {
        var copy = prototype.DeepClone().AsObject();
        copy["name"] = piece.Name;
        var (x, z) = layout.Centre(piece);
        copy["position"] = Vector(x, 0, z);
        // Negative flat scales, as the shipped pieces have: they undo the half turn a piece lies with.
        copy["scale"] = Vector(-piece.W * layout.UnitsPerPixel, 1, -piece.H * layout.UnitsPerPixel);
        copy["overrides"]![".#MeshRenderer"]!["SharedMaterial"]!["MainTexture"]!["asset"] = $"{folder}/{piece.Name}.png";
        return copy;
    }

    private static JsonArray Vector(float x, float y, float z) => [MathF.Round(x, 4), MathF.Round(y, 4), MathF.Round(z, 4)];

    // The picture's centre on the board's centre, its longer side as long as the board (x right, z toward the top).
    private sealed class Layout(PiecesManifest picture, float boardSize)
    {
        public float UnitsPerPixel { get; } = boardSize / Math.Max(picture.Width, picture.Height);
        public float Width => picture.Width * UnitsPerPixel;
        public float Depth => picture.Height * UnitsPerPixel;

        public (float X, float Z) Centre(PieceBounds piece) => (
            (piece.X + piece.W / 2f - picture.Width / 2f) * UnitsPerPixel,
            (picture.Height / 2f - (piece.Y + piece.H / 2f)) * UnitsPerPixel);
    }
}
