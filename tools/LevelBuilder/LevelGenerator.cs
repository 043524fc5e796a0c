/*
 * Generates the game's level content in memory and returns it as text by path, leaving the writing
 * to the caller. Generate reads and checks the level table first, because the later steps index
 * its arrays without checking again. It then writes each level's scene from its picture, followed
 * by the assets and scenes that span all levels. The order of the scene list and the build indices
 * handed to the writers must agree, so a new scene has to be added to both. Broken rules in the
 * tables or pictures stop the run with a LevelTableException that names the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmora.Tools.LevelBuilder;

/// <summary>Turns the level table and the pictures' pieces.json into level scenes, the build list and the level list asset.</summary>
public sealed partial class LevelGenerator(string repositoryRoot)
{
    public const string StartScene = "Start";
    public const string LevelListPath = "Resources/SharedAssets/LevelList.json";
    public const string LevelListKey = "velmora.levelList";
    public const int MaxPieces = 10;
    public const int MaxChapterLength = 12;

    /// <summary>The slowest frame the crane's reach allows for: the crane may stand one frame's step past its travel limit.</summary>
    public const float SlowFrameSeconds = 0.1f;

    /// <summary>
    /// The input tables may hold comments and trailing commas, which strict JSON would reject.
    /// </summary>
    private static readonly JsonSerializerOptions ReadOptions = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    public string ContentRoot => Path.Combine(repositoryRoot, "content");

    public string TablePath => Path.Combine(repositoryRoot, "tools", "LevelBuilder", "levels.json");

    public string WorkshopTablePath => Path.Combine(repositoryRoot, "tools", "LevelBuilder", "workshop.json");

    /// <summary>Every generated file by its path inside the content folder, with its text. Problems in the table or the art throw with the file named.</summary>
    public SortedDictionary<string, string> Generate()
    {
        var table = Read<LevelTable>(TablePath);
        // This must run before the loop: ChapterOf relies on the chapter lengths adding up, and
        // the themes are indexed by chapter.
        Check(table);
        // Ordinal sorting gives the same file order whatever the machine's culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < table.Levels.Count; i++)
        {
            var level = table.Levels[i];
            var picture = ReadPicture(level);
            // The reach can only be checked here, once the picture's pieces and their places on
            // the board are known.
            CheckReach(level, new BoardLayout(picture, table.BoardSize), picture, table.BoardSize);
            var chapter = ChapterOf(i, table.ChapterLengths);
            // The chapter number counts from 1, so its theme is at chapter - 1; without themes the
            // writer gets null.
            files[$"scenes/{level.Scene}.json"] = Text(SceneWriter.Write(level, i + 1, (chapter, table.ChapterThemes?[chapter - 1]), picture, table.BoardSize));
        }
        var names = table.Levels.Select(l => l.Scene).ToArray();
        foreach (var scene in names) files[$"Resources/{BestStars.AssetPath(scene)}.json"] = Text(BestStars.Asset(scene));
        // The level select scene comes after the levels, so a level's build index stays its number.
        var unlocks = table.ChapterStars ?? new int[table.ChapterLengths.Length];
        // Without chapterStars every entry is 0: no chapter gets a flag, and the tree consists of
        // its root alone.
        foreach (var (path, asset) in ChapterUnlocks.Assets(unlocks)) files[$"Resources/{path}.json"] = Text(asset);
        var workshop = Read<WorkshopTable>(WorkshopTablePath);
        CheckWorkshop(workshop);
        foreach (var (path, asset) in WorkshopWriter.Assets(workshop)) files[$"Resources/{path}.json"] = Text(asset);
        // Only locked chapters are listed, because an open one has no flag asset to refer to.
        var storable = new[] { "SharedAssets/LevelList", ChapterUnlocks.TotalStarsPath }
            .Concat(Enumerable.Range(0, unlocks.Length).Where(c => ChapterUnlocks.IsLocked(unlocks, c)).Select(ChapterUnlocks.FlagPath))
            .Concat(names.Select(BestStars.AssetPath))
            .Concat(WorkshopWriter.Storable(workshop));
        files[ResourceLoading.TemplatePath] = Text(ResourceLoading.Template(ContentRoot, storable));
        files[$"scenes/{LevelSelectWriter.Scene}.json"] = Text(LevelSelectWriter.Write(table.Levels, table.ChapterLengths, table.ChapterThemes, unlocks, WorkshopWriter.RowNodes(workshop)));
        // Start takes index 0 and the levels 1 to n, so with 20 levels the level select is 21 and
        // the finale 22.
        files[LevelSelectWriter.SceneReferencePath] = Text(LevelSelectWriter.SceneReference(names.Length + 1));
        files[$"scenes/{FinaleWriter.Scene}.json"] = Text(FinaleWriter.Write(table.Levels));
        files[FinaleWriter.SceneReferencePath] = Text(FinaleWriter.SceneReference(names.Length + 2));
        // A scene's position in this list is its build index, so the order has to match the
        // numbers passed to the scene writers above.
        files["build.json"] = Text(new JsonObject { ["scenes"] = Json.Strings(names.Prepend(StartScene).Append(LevelSelectWriter.Scene).Append(FinaleWriter.Scene)) });
        files[LevelListPath] = Text(LevelList(names, table.ChapterLengths));
        return files;
    }

    /// <summary>
    /// Finds the chapter, counted from 1, by adding up lengths until the sum passes the index. With
    /// lengths 5 and 7, index 4 is below 5 and gives chapter 1, while index 5 is below 12 and gives
    /// chapter 2. The last return is not reached once Check has passed.
    /// </summary>
    private static int ChapterOf(int levelIndex, int[] chapterLengths)
    {
        var end = 0;
        for (var chapter = 0; chapter < chapterLengths.Length; chapter++)
            if (levelIndex < (end += chapterLengths[chapter])) return chapter + 1;
        return chapterLengths.Length;
    }

    /// <summary>
    /// The start scene leads sceneNames, so a level's number is its position there, while in
    /// levelNames the same level sits one place earlier.
    /// </summary>
    private static JsonObject LevelList(string[] names, int[] chapterLengths) => new()
    {
        ["type"] = "LevelList",
        ["name"] = "LevelList",
        ["fields"] = new JsonObject
        {
            ["m_Key"] = new JsonObject { ["m_ID"] = LevelListKey },
            ["sceneNames"] = Json.Strings(names.Prepend(StartScene)),
            ["levelNames"] = Json.Strings(names),
            ["m_ChapterLengths"] = Json.Ints(chapterLengths),
        },
    };

    /// <summary>
    /// Loads the pieces of a level's picture and makes sure that its images exist, so a missing
    /// file stops the generator and does not end up as a dangling reference in a scene.
    /// </summary>
    private PiecesFile ReadPicture(LevelRow level)
    {
        var folder = Path.Combine(ContentRoot, "textures", "levels", level.Picture);
        var manifest = Path.Combine(folder, "pieces.json");
        // Tested before reading so that the message can name the level and its picture.
        if (!File.Exists(manifest)) throw new LevelTableException(manifest, $"level {level.Scene}: the picture \"{level.Picture}\" has no pieces.json");
        var picture = Read<PiecesFile>(manifest);
        if (picture.Pieces.Count is 0 or > MaxPieces)
            throw new LevelTableException(manifest, $"a picture needs 1 to {MaxPieces} pieces, found {picture.Pieces.Count}");
        foreach (var file in picture.Pieces.Select(p => p.Name).Append("silhouette").Append("preview"))
            if (!File.Exists(Path.Combine(folder, file + ".png"))) throw new LevelTableException(manifest, $"{file}.png is missing beside it");
        return picture;
    }

    /// <summary>
    /// Checks what the table alone can show, plus the files each chapter needs. The order matters:
    /// later checks count on at least one chapter and on lengths that match the levels.
    /// </summary>
    private void Check(LevelTable table)
    {
        if (table.Levels.Count == 0) throw new LevelTableException(TablePath, "the table lists no levels");
        if (table.BoardSize <= 0) throw new LevelTableException(TablePath, "boardSize must be positive");
        if (table.ChapterLengths.Length == 0 || table.ChapterLengths.Any(n => n <= 0) || table.ChapterLengths.Sum() != table.Levels.Count)
            throw new LevelTableException(TablePath, $"chapterLengths must be positive and add up to the {table.Levels.Count} levels");
        // ChapterMusic takes the chapter counted from 1 and Picture counts from 0, hence the
        // different arguments.
        for (var chapter = 0; chapter < table.ChapterLengths.Length; chapter++)
        foreach (var file in new[] { SceneWriter.ChapterMusic(chapter + 1), $"Resources/{ChapterWriter.Picture(chapter)}.json" })
            if (!File.Exists(Path.Combine(ContentRoot, file)))
                throw new LevelTableException(TablePath, $"chapter {chapter + 1} needs content/{file} (its music loop or its tab's picture)");
        if (table.ChapterThemes is { } themes && (themes.Length != table.ChapterLengths.Length || themes.Any(string.IsNullOrWhiteSpace)))
            throw new LevelTableException(TablePath, "chapterThemes must name one theme per chapter");
        // AreReachable compares each chapter's stars with three per level before it: with lengths
        // 5 and 7, the second chapter may ask for at most 15. Equal neighbours pass.
        if (table.ChapterStars is { } stars && !ChapterUnlocks.AreReachable(stars, table.ChapterLengths))
            throw new LevelTableException(TablePath, "chapterStars must give one rising number per chapter, 0 for the first and at most three stars per level before each");
        if (table.ChapterLengths.Any(n => n > MaxChapterLength))
            throw new LevelTableException(TablePath, $"a chapter holds at most {MaxChapterLength} levels, so its page of the level select fits the screen");
        // Scene names become file paths, so a repeated or reserved name would silently replace
        // another scene's entry in the dictionary.
        var duplicate = table.Levels.GroupBy(l => l.Scene).FirstOrDefault(g => g.Count() > 1 || g.Key == StartScene || g.Key == LevelSelectWriter.Scene || g.Key == FinaleWriter.Scene);
        if (duplicate is not null) throw new LevelTableException(TablePath, $"scene name \"{duplicate.Key}\" is used twice or is the start, level select or finale scene");
        foreach (var level in table.Levels)
        {
            // CheckReach reads exactly two radii, the first for x and the second for z.
            if (level.TimePerPiece <= 0 || level.CraneSpeed <= 0 || level.ReloadSpeed <= 0 || level.TravelRadius.Length != 2 || level.TravelRadius.Any(r => r <= 0))
                throw new LevelTableException(TablePath, $"level {level.Scene}: time, speeds and the two travel radii must be positive");
        }
    }

    // Every look of a shelf paints the same parts, the first is free (it is owned from the start), and the upgrade climbs.
    private void CheckWorkshop(WorkshopTable workshop)
    {
        foreach (var shelf in workshop.Shelves)
        {
            // The empty case is tested first, because this check and the next both read Looks[0].
            if (shelf.Looks.Count == 0 || shelf.Looks[0].Price != 0 || shelf.Looks.Any(l => l.Price < 0))
                throw new LevelTableException(WorkshopTablePath, $"shelf {shelf.Id}: it needs looks, the first at price 0 and none below");
            if (shelf.Looks.Any(l => l.Paints.Count == 0 || l.Paints.Count != shelf.Looks[0].Paints.Count))
                throw new LevelTableException(WorkshopTablePath, $"shelf {shelf.Id}: every look needs the same number of paints");
            // A paint's texture may be null, and OfType drops those, so only named textures are
            // looked up.
            foreach (var texture in shelf.Looks.SelectMany(l => l.Paints).Select(p => p.Texture).OfType<string>())
                if (!File.Exists(Path.Combine(ContentRoot, texture))) throw new LevelTableException(WorkshopTablePath, $"shelf {shelf.Id}: content/{texture} is missing");
        }
        var upgrade = workshop.Upgrade;
        // The value per level may be negative but not zero, and a cost increase of zero keeps the
        // price flat.
        if (upgrade.MaxLevel < 2 || upgrade.UpgradeValue == 0 || upgrade.InitialCost <= 0 || upgrade.CostIncrease < 0)
            throw new LevelTableException(WorkshopTablePath, $"upgrade {upgrade.Id}: it needs two levels or more, a value that changes per level and a positive price that does not fall");
    }

    // The hook must stay over the picture (a piece let go beside the board has nowhere to land) and reach every home.
    private void CheckReach(LevelRow level, BoardLayout layout, PiecesFile picture, float boardSize)
    {
        // The distance covered in one slow frame: a speed of 2 gives 0.2 units. On a board of size
        // 10 a radius of 4.5 then passes with 4.7, while 4.9 fails with 5.1.
        var overshoot = level.CraneSpeed * SlowFrameSeconds;
        if (level.TravelRadius.Any(r => r + overshoot > boardSize / 2f))
            throw new LevelTableException(TablePath, $"level {level.Scene}: travel radius plus one slow frame's step ({overshoot:0.##}) must stay within half the board ({boardSize / 2f:0.##})");
        foreach (var piece in picture.Pieces)
        {
            var home = layout.Centre(piece);
            // Homes are measured from the board's centre, so the absolute value covers both
            // directions. The slow frame's extra step is not counted as reach here. On a board of
            // size 10, a 1000 pixel square picture has 0.01 units per pixel, so a piece 200 wide
            // at its left edge has its home at x = -4 and needs a first radius of at least 4.
            if (MathF.Abs(home.X) > level.TravelRadius[0] || MathF.Abs(home.Z) > level.TravelRadius[1])
                throw new LevelTableException(TablePath, $"level {level.Scene}: the crane cannot reach the home of piece \"{piece.Name}\"");
        }
    }

    /// <summary>
    /// Malformed JSON becomes a LevelTableException naming the file, and a file holding just null
    /// is reported as empty. Errors from reading the file itself pass through.
    /// </summary>
    private static T Read<T>(string path)
    {
        try { return JsonSerializer.Deserialize<T>(File.ReadAllText(path), ReadOptions) ?? throw new LevelTableException(path, "is empty"); }
        catch (JsonException ex) { throw new LevelTableException(path, ex.Message); }
    }

    // Arrays of plain values (vectors, names) stay on one line so a scene reads object by object.
    private static string Text(JsonNode node)
    {
        // Indented output can use the platform's line ending; one fixed ending keeps the generated
        // text identical everywhere.
        var text = node.ToJsonString(WriteOptions).Replace("\r\n", "\n");
        return ScalarArray().Replace(text, m => "[" + string.Join(", ", m.Groups[1].Value.Split(',').Select(v => v.Trim())) + "]") + "\n";
    }

    /// <summary>
    /// Brackets and braces are excluded inside the match, so only innermost arrays without objects
    /// are joined: 1 and 2 on separate lines become [1, 2], and an empty array stays [].
    /// </summary>
    [GeneratedRegex(@"\[\s*([^\[\]{}]*?)\s*\]")]
    private static partial Regex ScalarArray();
}
