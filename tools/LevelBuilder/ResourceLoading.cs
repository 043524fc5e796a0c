using System.Text.Json.Nodes;

namespace Velmora.Tools.LevelBuilder;

/// <summary>
/// The start scene's resource loader: every storable resource of the game (the level list, the stars, the chapter
/// flags, and whatever the hand-made settings and tutorial folders hold), loaded over the first frames before the
/// first level is entered.
/// </summary>
public static class ResourceLoading
{
    public const string TemplatePath = "Resources/Templates/ResourceLoading.json";
    // Twelve a frame keeps the pass at five frames with the workshop's resources added, so levels start on the frame they did before.
    private const int PerFrame = 12;
    private static readonly string[] HandMadeFolders = ["SharedAssets/Settings", "SharedAssets/Tutorial"];

    public static JsonObject Template(string contentRoot, IEnumerable<string> generated)
    {
        var handMade = HandMadeFolders.SelectMany(folder => Directory.Exists(Path.Combine(contentRoot, "Resources", folder))
            ? Directory.GetFiles(Path.Combine(contentRoot, "Resources", folder), "*.json").Order(StringComparer.Ordinal)
                .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
            : []);
        var paths = generated.Concat(handMade);
        return new JsonObject
        {
            ["objects"] = new JsonArray(new JsonObject
            {
                ["id"] = "loading",
                ["name"] = "Resource Loading",
                ["components"] = new JsonArray(new JsonObject
                {
                    ["type"] = "ResourceLoader",
                    ["fields"] = new JsonObject
                    {
                        ["m_ResourceLoadPerFrame"] = PerFrame,
                        ["m_Resources"] = new JsonArray(paths.Select(p => (JsonNode?)Json.Asset(p)).ToArray()),
                    },
                }),
            }),
        };
    }
}
