using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>One integer resource per level holding the best stars earned there (0 to 3); together they give the total.</summary>
public static class BestStars
{
    /// <summary>The folder under the resources folder that holds every level's best stars and nothing else.</summary>
    public const string Folder = "SharedAssets/BestStars";

    public static string AssetPath(string scene) => $"{Folder}/{scene}";

    public static JsonObject Asset(string scene) => new()
    {
        ["type"] = "IntResource",
        ["name"] = $"{scene} Best Stars",
        ["fields"] = new JsonObject { ["m_Key"] = new JsonObject { ["m_ID"] = $"velmora.bestStars.{scene}" } },
    };
}
