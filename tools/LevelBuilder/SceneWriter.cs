using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Writes one level scene: the shared level rig with this level's tuning, the board with this picture's pieces, and a fan when asked.</summary>
public static class SceneWriter
{
    /// <summary>Render queue of the pieces as authored; the crane adds one per piece it takes so each new piece draws over the earlier ones.</summary>
    public const int PieceRenderQueue = 3010;

    /// <summary>Render queue of the board's faint picture, under every piece.</summary>
    public const int SilhouetteRenderQueue = 3000;

    /// <summary>The intro's line on a level with a fan, unless the level says something else.</summary>
    public const string FanHint = "Wind! A fan blows across the board and pushes the falling pieces: keep a steady hand.";

    // The fan stands beyond the board's far left corner, where it is in view on tall and wide screens, and blows across the board.
    private static readonly Vector3 FanPosition = new(-4.3f, 0f, 6.9f);

    public static JsonObject Write(LevelRow level, int levelNumber, (int Number, string? Theme) chapter, PiecesFile picture, float boardSize)
    {
        var layout = new BoardLayout(picture, boardSize);
        // The analytics reporter is not placed: the level controller's first call makes it from its template, and it survives scene loads.
        var objects = new JsonArray { Rig(level, levelNumber, chapter), Board(level, layout) };
        objects.Add(new JsonObject
        {
            ["template"] = "Templates/ChapterMusic",
            ["id"] = "chapterMusic",
            ["overrides"] = new JsonObject { ["changer"] = new JsonObject { ["m_Music"] = Json.Asset(ChapterMusic(chapter.Number)) } },
        });
        if (level.Fan) objects.Add(new JsonObject { ["template"] = "Templates/Fan", ["id"] = "fan", ["name"] = "Fan", ["position"] = Json.Vector(FanPosition) });
        foreach (var piece in picture.Pieces) objects.Add(Piece(level, piece, layout));
        return new JsonObject { ["objects"] = objects };
    }

    public static string TexturePath(string picture, string file) => $"textures/levels/{picture}/{file}.png";

    /// <summary>The music loop of a chapter: the first chapter's is the game's own music, which also plays outside the levels.</summary>
    public static string ChapterMusic(int chapter) => chapter == 1 ? "sounds/music.wav" : $"sounds/music_chapter{chapter}.wav";

    private static JsonObject Rig(LevelRow level, int levelNumber, (int Number, string? Theme) chapter)
    {
        var overrides = new JsonObject
        {
            ["Crane#Crane"] = new JsonObject
            {
                ["m_Speed"] = level.CraneSpeed,
                ["m_XLimitRadius"] = level.TravelRadius[0],
                ["m_ZLimitRadius"] = level.TravelRadius[1],
                ["m_ReloadSpeed"] = level.ReloadSpeed,
                ["m_TimeToRelase"] = level.TimePerPiece,
            },
            // Before play the timer plate shows the seconds each piece will get, as the crane writes them, rather than staying blank.
            ["Crane/Timer#WorldText"] = new JsonObject { ["Text"] = ((int)level.TimePerPiece).ToString(CultureInfo.InvariantCulture) },
            ["Level Controller#LevelController"] = new JsonObject { ["m_BestStars"] = Json.Asset(BestStars.AssetPath(level.Scene)) },
            ["Canvas/Intro/Content/Card/Chapter#Label"] = new JsonObject { ["Text"] = chapter.Theme is { } theme ? $"Chapter {chapter.Number} · {theme}" : $"Chapter {chapter.Number}" },
            ["Canvas/Intro/Content/Card/Title#Label"] = new JsonObject { ["Text"] = $"Level {levelNumber}" },
            ["Canvas/InGame/Level Name#Label"] = new JsonObject { ["Text"] = $"Level {levelNumber} · {level.Title}" },
        };
        if ((level.Hint ?? (level.Fan ? FanHint : null)) is { } hint) overrides["Canvas/Intro/Content/Card/Hint#Label"] = new JsonObject { ["Text"] = hint };
        return new JsonObject { ["template"] = "Templates/LevelRig", ["id"] = "rig", ["name"] = "Level Rig", ["overrides"] = overrides };
    }

    private static JsonObject Board(LevelRow level, BoardLayout layout) => new()
    {
        ["template"] = "Templates/Board",
        ["id"] = "board",
        ["name"] = "Board",
        ["overrides"] = new JsonObject
        {
            [".#ArtBoard"] = new JsonObject { ["m_PreviewSprite"] = Json.Sprite(TexturePath(level.Picture, "preview")) },
            ["Silhouette"] = new JsonObject { ["scale"] = Json.Vector(layout.PictureSize.X, 1f, layout.PictureSize.Y) },
            ["Silhouette#MeshRenderer"] = new JsonObject
            {
                ["SharedMaterial"] = Json.TexturedMaterial(TexturePath(level.Picture, "silhouette"), SilhouetteRenderQueue),
            },
        },
    };

    // A piece lies flat as a plane turned half round about the vertical (the rest turn the crane gives a released piece);
    // mirroring both flat axes undoes that turn for the picture, so the piece shows its image the right way up.
    private static JsonObject Piece(LevelRow level, PieceRect piece, BoardLayout layout)
    {
        var size = layout.Size(piece);
        var overrides = new JsonObject
        {
            [".#MeshRenderer"] = new JsonObject
            {
                ["SharedMaterial"] = Json.TexturedMaterial(TexturePath(level.Picture, piece.Name), PieceRenderQueue),
            },
        };
        if (level.Fan) overrides[".#Art"] = new JsonObject { ["m_Fan"] = Json.Ref("fan#Fan") };
        return new JsonObject
        {
            ["template"] = "Templates/Piece",
            ["parent"] = "board",
            ["name"] = piece.Name,
            ["position"] = Json.Vector(layout.Centre(piece)),
            ["rotation"] = Json.Vector(0f, 180f, 0f),
            ["scale"] = Json.Vector(-size.X, 1f, -size.Y),
            ["overrides"] = overrides,
        };
    }
}
