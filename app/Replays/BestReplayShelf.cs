using System.Globalization;

namespace Velmora.App;

/// <summary>
/// The kept best rounds in a folder of the data folder: one folder per level holding "NNNN ACCURACY.replay" files, a
/// round kept only when it betters the level's best kept one, at most <see cref="KeptPerLevel"/> per level (the oldest
/// dropped), so the newest is the best.
/// </summary>
public sealed class BestReplayShelf(string folder)
{
    /// <summary>Rounds kept per level.</summary>
    public const int KeptPerLevel = 3;

    /// <summary>The shelf's folder.</summary>
    public string Folder { get; } = folder;

    // The best round by level, read from the folder once per level (buttons ask every frame).
    private readonly Dictionary<string, string?> _best = new(StringComparer.Ordinal);

    /// <summary>The best kept round of the level, or null.</summary>
    public string? Best(string level)
    {
        if (!_best.TryGetValue(level, out var best)) _best[level] = best = Kept(level).LastOrDefault().Path;
        return best;
    }

    /// <summary>Keeps a round of the level when it betters the best kept one: <paramref name="write"/> writes it to the path given. True when kept.</summary>
    /// <exception cref="IOException">The round could not be written.</exception>
    public bool Offer(string level, float accuracy, Action<string> write)
    {
        accuracy = MathF.Round(accuracy, 2);
        var kept = Kept(level);
        if (kept.Count > 0 && kept[^1].Accuracy >= accuracy) return false;
        var levelFolder = LevelFolder(level);
        Directory.CreateDirectory(levelFolder);
        var number = kept.Count == 0 ? 1 : kept[^1].Number + 1;
        var path = Path.Combine(levelFolder, string.Create(CultureInfo.InvariantCulture, $"{number:D4} {accuracy:0.00}.replay"));
        write(path);
        _best[level] = path;
        foreach (var old in kept.Take(kept.Count + 1 - KeptPerLevel)) File.Delete(old.Path);
        return true;
    }

    // Oldest first; files of other names are left alone.
    private List<(int Number, float Accuracy, string Path)> Kept(string level)
    {
        var levelFolder = LevelFolder(level);
        if (!Directory.Exists(levelFolder)) return [];
        var kept = new List<(int, float, string)>();
        foreach (var path in Directory.GetFiles(levelFolder, "*.replay"))
        {
            var parts = Path.GetFileNameWithoutExtension(path).Split(' ');
            if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var number)
                && float.TryParse(parts[1], CultureInfo.InvariantCulture, out var accuracy))
                kept.Add((number, accuracy, path));
        }
        return [.. kept.OrderBy(k => k.Item1)];
    }

    // A level's name as a folder name: anything but letters, digits, spaces, '-' and '_' becomes '_', so no name climbs out.
    private string LevelFolder(string level)
    {
        var name = new string(level.Select(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' ? c : '_').ToArray()).Trim();
        return Path.Combine(Folder, name.Length == 0 ? "_" : name);
    }
}
