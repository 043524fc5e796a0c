using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace Velmora.App;

/// <summary>
/// Loads every scene of the build and every asset and template of the resources folder without running a frame,
/// and lists each problem with its file: content errors, missing files, level scenes without a playable board,
/// stored wiring positions that the publisher's list does not have, and a level list that does not match the build.
/// </summary>
public static class ContentValidator
{
    public const string LevelListPath = "SharedAssets/LevelList";

    /// <summary>Checks the content folder; the stored settings go to a throw-away folder so nothing of the player's is touched.</summary>
    public static IReadOnlyList<string> Validate(string contentRoot)
    {
        var problems = new List<string>();
        var data = Path.Combine(Path.GetTempPath(), "velmora-validate-" + Guid.NewGuid().ToString("N"));
        var log = new CaptureLogSink();
        var recording = ContentOrigins.IsRecording;
        ContentOrigins.IsRecording = true;
        try
        {
            EngineHost host;
            try { host = new EngineHost(new HostOptions { ContentRoot = contentRoot, DataDirectory = data, CacheDirectory = Path.Combine(data, "cache") }); }
            catch (ContentException ex) { return [ex.Message]; }
            using (host)
            {
                host.Log.AddSink(log);
                CheckAssets(host, problems);
                CheckScenes(host, problems);
                CheckLevelList(host, problems);
            }
        }
        finally
        {
            ContentOrigins.IsRecording = recording;
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
        foreach (var entry in log.Entries)
            if (entry.Level is LogLevel.Warning or LogLevel.Error or LogLevel.Exception) problems.Add(entry.Message);
        return problems.Distinct().ToList();
    }

    /// <summary>Prints the problems, or a one-line all-clear; the exit status is 1 when there are problems.</summary>
    public static int Run(string? contentRoot, TextWriter output, TextWriter error)
    {
        if (contentRoot is null || !Directory.Exists(contentRoot))
        {
            error.WriteLine($"velmora: no content folder at {contentRoot ?? "(none)"}.");
            return 1;
        }
        var problems = Validate(contentRoot);
        foreach (var problem in problems) error.WriteLine(problem);
        output.WriteLine(problems.Count == 0 ? "Content is valid." : $"{problems.Count} content problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }

    private static void CheckAssets(EngineHost host, List<string> problems)
    {
        foreach (var path in host.Content!.List(""))
        {
            try
            {
                if (host.Assets.Load<Asset>(path) is Template template)
                    problems.AddRange(StoredPositionChecks.Check(template.Root.GetComponentsInChildren<Component>(includeInactive: true)));
            }
            catch (ContentException ex) { problems.Add(ex.Message); }
        }
    }

    private static void CheckScenes(EngineHost host, List<string> problems)
    {
        var levels = host.Assets.Load<LevelList>(LevelListPath);
        if (host.Scenes.SceneCountInBuild == 0) problems.Add(GameStart.NoScenes().Message);
        for (var i = 0; i < host.Scenes.SceneCountInBuild; i++)
        {
            Scene scene;
            try { scene = host.Scenes.LoadSceneNow(i); }
            catch (Exception ex) { problems.Add(ex.Message); continue; }
            var file = host.Content!.BuildList[i];
            problems.AddRange(StoredPositionChecks.Check(host.Scenes.FindObjectsOfType<Component>(includeInactive: true)));
            if (levels is not null && levels.IsLevelScene(scene)) problems.AddRange(LevelSceneChecks.Check(host, file));
            else if (i == 0) problems.AddRange(LevelSceneChecks.CheckStart(host, file));
        }
    }

    private static void CheckLevelList(EngineHost host, List<string> problems)
    {
        var file = $"content/Resources/{LevelListPath}.json";
        if (host.Assets.Load<LevelList>(LevelListPath) is not { } levels)
        {
            problems.Add($"{file}: there is no level list.");
            return;
        }
        if (levels.LevelCount == 0) problems.Add($"{file}: the level list names no main level.");
        foreach (var name in levels.levelNames)
            if (host.Scenes.BuildIndexOf(name) < 0) problems.Add($"{file}: level \"{name}\" is not a scene of the build (content/build.json).");
        if (levels.m_ChapterLengths is { Length: > 0 } chapters && (chapters.Any(n => n <= 0) || chapters.Sum() != levels.LevelCount))
            problems.Add($"{file}: the chapter lengths ({string.Join(", ", chapters)}) do not add up to the {levels.LevelCount} levels.");
    }
}
