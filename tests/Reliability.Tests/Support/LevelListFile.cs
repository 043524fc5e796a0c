using System.Text.Json;

namespace Velmora.Reliability.Tests.Support;

/// <summary>The level list asset of the real content: the settings key of its position and the build index of each entry.</summary>
internal sealed class LevelListFile
{
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private LevelListFile(string key, IReadOnlyList<string> levels, IReadOnlyList<string> build) => (Key, Levels, Build) = (key, levels, build);

    /// <summary>The stored settings key the list keeps its position under.</summary>
    public string Key { get; }

    /// <summary>The list's scene names, in play order.</summary>
    public IReadOnlyList<string> Levels { get; }

    /// <summary>The scene names of the build, in build order.</summary>
    public IReadOnlyList<string> Build { get; }

    /// <summary>The list position of the scene at a build index, or -1 for scenes outside the list.</summary>
    public int PositionOfBuildIndex(int buildIndex) =>
        buildIndex >= 0 && buildIndex < Build.Count ? Levels.ToList().IndexOf(Build[buildIndex]) : -1;

    public static LevelListFile Read(string contentRoot)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "Resources"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), Reading);
            var root = doc.RootElement;
            if (!root.TryGetProperty("type", out var type) || type.GetString() != "LevelList") continue;
            var fields = root.GetProperty("fields");
            var key = fields.GetProperty("m_Key").GetProperty("m_ID").GetString()!;
            var levels = fields.GetProperty("levelNames").EnumerateArray().Select(e => e.GetString()!).ToList();
            using var build = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, "build.json")), Reading);
            var scenes = build.RootElement.GetProperty("scenes").EnumerateArray().Select(e => Path.GetFileNameWithoutExtension(e.GetString()!)).ToList();
            return new LevelListFile(key, levels, scenes);
        }
        throw new InvalidOperationException($"No level list asset under {contentRoot}/Resources.");
    }
}
