using Velmora.Tools.LevelBuilder;

// Writes the level scenes, the build list and the level list from levels.json and the pictures' pieces.json.
// With --check it only reports files that differ from what would be written.
var check = args.Contains("--check");
var root = RepositoryRoot.Find(AppContext.BaseDirectory) ?? RepositoryRoot.Find(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("LevelBuilder: cannot find the repository (no Velmora.slnx above this folder).");
    return 1;
}
var generator = new LevelGenerator(root);
SortedDictionary<string, string> files;
try { files = generator.Generate(); }
catch (LevelTableException ex)
{
    Console.Error.WriteLine($"LevelBuilder: {ex.Message}");
    return 1;
}
var stale = 0;
foreach (var (relative, text) in files)
{
    var full = Path.Combine(generator.ContentRoot, relative);
    if (File.Exists(full) && File.ReadAllText(full) == text) continue;
    stale++;
    if (check) { Console.Error.WriteLine($"LevelBuilder: content/{relative} is out of date."); continue; }
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllText(full, text);
    Console.WriteLine($"wrote content/{relative}");
}
if (check && stale > 0) return 1;
Console.WriteLine($"{files.Count} files, {stale} {(check ? "out of date" : "written")}.");
return 0;
