using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Assets;
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Levels;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>
/// Makes the imported pictures of the data folder levels: their folder is read as content under "pictures/", each
/// gets a level scene made from the shipped level its difficulty plays like, and the level list gains them as extra
/// entries after the shipped levels (listed as not main levels, so level numbers and chapters stay the shipped ones).
/// </summary>
public sealed partial class PictureLevels
{
    private const long MaxShippedSceneBytes = 4 * 1024 * 1024;

    private readonly EngineHost _host;
    private readonly string _folder;
    private LevelList? _list;

    private PictureLevels(EngineHost host, string dataFolder)
    {
        _host = host;
        _folder = PictureLibrary.FolderIn(dataFolder);
    }

    /// <summary>The scene name of an imported picture's level.</summary>
    public static string SceneName(string pictureName) => $"My {pictureName}";

    /// <summary>Resources path of the integer resource keeping an imported picture's best stars (apart from the shipped levels' folder, whose sum is the total).</summary>
    public static string BestStarsPath(string pictureName) => $"Pictures/BestStars/{pictureName}";

    /// <summary>The stored-settings key of a level's best stars, the one the shipped levels use.</summary>
    public static string StarsKey(string scene) => $"velmora.bestStars.{scene}";

    /// <summary>The service the "My pictures" screen is given when its shelf asset loads.</summary>
    public IPictureService? Service { get; set; }

    private static string BestStarsAsset(string scene) => new System.Text.Json.Nodes.JsonObject
    {
        ["type"] = "IntResource",
        ["name"] = $"{scene} Best Stars",
        ["fields"] = new System.Text.Json.Nodes.JsonObject { ["m_Key"] = new System.Text.Json.Nodes.JsonObject { ["m_ID"] = StarsKey(scene) } },
    }.ToJsonString();

    /// <summary>Hooks the pictures of <paramref name="dataFolder"/> into the host's content; they join the level list when it loads.</summary>
    public static PictureLevels Install(EngineHost host, string dataFolder)
    {
        var levels = new PictureLevels(host, dataFolder);
        if (host.Content is not { } content) return levels;
        content.Mount(PictureLibrary.FolderName, levels._folder);
        PictureLibrary.ClearUnfinished(levels._folder);
        host.Assets.AssetRead += levels.OnAssetRead;
        return levels;
    }

    private void OnAssetRead(Asset asset)
    {
        if (asset is PictureShelf shelf) shelf.Service = Service;
        if (asset is not LevelList list || asset.ResourcePath != ContentValidator.LevelListPath) return;
        _list = list;
        foreach (var picture in PictureLibrary.List(_folder, problem => _host.Log.Warning(problem))) Add(picture);
    }

    /// <summary>The folder of the imported pictures.</summary>
    public string Folder => _folder;

    /// <summary>Adds (or refreshes) a picture's level; false (and a warning) when it cannot be made.</summary>
    public bool Add(StoredPicture picture)
    {
        try { return TryAdd(picture); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            _host.Log.Warning($"{PictureLibrary.FolderName}/{picture.Name}: no level can be made of the imported picture ({e.Message}).");
            return false;
        }
    }

    private bool TryAdd(StoredPicture picture)
    {
        if (_list is null || _host.Content is not { } content) return false;
        var shipped = _list.LevelNames;
        if (shipped.Count == 0) return false;
        var like = shipped[DifficultyCurve.LevelIndex(picture.Info.Difficulty, shipped.Count)];
        var index = _host.Scenes.BuildIndexOf(like);
        if (index < 0) return false;
        var shippedText = RegularFile.ReadAllText(Path.Combine(content.ContentRoot, content.BuildList[index]), MaxShippedSceneBytes);
        var folder = $"{PictureLibrary.FolderName}/{picture.Name}";
        var scene = SceneName(picture.Name);
        var bestStars = BestStarsPath(picture.Name);
        content.AddAsset(bestStars, BestStarsAsset(scene));
        content.AddScene($"{folder}/{scene}.json", PictureLevelScene.Make(shippedText, picture.Pieces, folder, picture.Name, bestStars));
        if (!_list.levelNames.Contains(scene))
        {
            _list.levelNames.Add(scene);
            _list.sceneNames.Add(scene);
            _list.ignoredLevelNames.Add(scene);
        }
        return true;
    }
}
