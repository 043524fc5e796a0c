/*
 * Damages the JSON of the real content, one random change at a time, and checks that a load either
 * succeeds or throws a ContentException naming an existing file and a JSON path. For each
 * Mutation, LoadMutated writes the text from ContentMutator into a shared ContentCopy, starts a
 * new host on it, runs Load under the time limit of Bounded and puts the old text back. Outcomes
 * are tallied by problem and printed. A second test loads the undamaged files, so that a failure
 * in the first can be put down to the damage.
 */
using CsCheck;
using Orvo.Engine;
using Velmora.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Velmora.Reliability.Tests.Content;

public class BadContentTests(ITestOutputHelper output)
{
    // The suite replays the same damages; VELMORA_CONTENT_SEED picks others ("random" for a new one each run; a failure prints its seed).
    private const string FixedSeed = "5s8vesAMgIB1";
    private static readonly int Iterations = int.TryParse(Environment.GetEnvironmentVariable("VELMORA_CONTENT_ITERATIONS"), out var n) ? n : 200;
    private static readonly TimeSpan LoadBound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Must stay above Mutations: static fields are initialised in textual order, and that
    /// initialiser reads Files.Count.
    /// </summary>
    private static readonly IReadOnlyList<string> Files = RealContent.JsonFiles();

    /// <summary>
    /// Both ends of these ranges are included. Node and choice are plain numbers that
    /// ContentMutator reduces with a modulo to whatever the chosen file holds.
    /// </summary>
    private static readonly Gen<Mutation> Mutations =
        Gen.Select(Gen.Int[0, Files.Count - 1], Gen.Enum<MutationKind>(), Gen.Int[0, 1 << 16], Gen.Int[0, 1 << 16],
            (file, kind, node, choice) => new Mutation(Files[file], kind, node, choice));

    [Fact]
    public void Every_damaged_scene_template_or_asset_fails_as_a_content_error_naming_file_and_path_and_leaves_nothing_behind()
    {
        using var content = new ContentCopy();
        var outcomes = new Dictionary<string, int>();
        // One thread only, because all samples damage the same ContentCopy and Tally writes to an
        // ordinary Dictionary.
        Mutations.Sample(m => Tally(outcomes, LoadMutated(content, m)), iter: Iterations, threads: 1,
            seed: Seed(), writeLine: output.WriteLine);
        output.WriteLine(string.Join(", ", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key}: {o.Value}")));
    }

    [Fact]
    public void The_undamaged_content_loads_without_errors()
    {
        using var content = new ContentCopy();
        using var host = content.StartHost();
        foreach (var file in Files)
        {
            var error = Bounded(() => Load(host, content, file));
            Assert.True(error is null, $"{file}: {error}");
        }
        // Catches problems that were logged as errors without making a load throw.
        Assert.DoesNotContain(content.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    private static string? Seed() => Environment.GetEnvironmentVariable("VELMORA_CONTENT_SEED") switch
    {
        null or "" => FixedSeed,
        "random" => null,
        var chosen => chosen,
    };

    private static void Tally(Dictionary<string, int> outcomes, string outcome) =>
        outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;

    /// <summary>Loads the file with the damage applied; the outcome is "loaded" or the content error's problem, shortened.</summary>
    private static string LoadMutated(ContentCopy content, Mutation m)
    {
        var path = content.PathOf(m.File);
        var original = File.ReadAllText(path);
        var text = ContentMutator.Apply(original, m, out var change);
        File.WriteAllText(path, text);
        try
        {
            // The host starts after the damage is written and is disposed before the finally block
            // restores the text, so no host sees the file change under it.
            using var host = content.StartHost();
            // Counted after the start and before the load, so objects the host itself creates are
            // not taken for leftovers.
            var before = LiveObjects.Of(host);
            var error = Bounded(() => Load(host, content, m.File));
            if (error is null) return "loaded";
            var context = $"{m.File}, {change}: {error.GetType().Name}: {error.Message}";
            var contentError = error as ContentException ?? throw new Xunit.Sdk.XunitException($"not a content error: {context}\n{error}");
            Assert.True(File.Exists(Path.Combine(content.Root, contentError.File)), $"the error names no content file: {context}");
            Assert.True(contentError.JsonPath.StartsWith('$'), $"the error gives no JSON path: {context}");
            // Cut text breaks the JSON of this very file, so blaming another one would mislead.
            // Other damage may rightly surface elsewhere, for example in a file that refers to
            // this one.
            if (m.Kind == MutationKind.CutText) Assert.True(contentError.File == "content/" + m.File, $"the error names another file: {context}");
            Assert.True(before == LiveObjects.Of(host), $"left {LiveObjects.Of(host)} behind (before: {before}): {context}");
            if (contentError.File == "content/" + m.File && ResourcePathOf(m.File) is { } resource)
                Assert.False(host.Assets.IsLoaded(resource), $"the damaged asset stayed loaded: {context}");
            // Cutting at the first quote, comma, colon or bracket groups similar errors: "expected
            // a number, found ..." is counted as "expected a number".
            return new string(contentError.Problem.TakeWhile(c => c is not ('"' or ',' or ':' or '(')).ToArray()).Trim();
        }
        finally { File.WriteAllText(path, original); }
    }

    // Scenes load through the scene manager and run a few frames; assets and templates load by path, then through a scene that uses them.
    private static void Load(EngineHost host, ContentCopy content, string file)
    {
        if (ResourcePathOf(file) is { } resource)
        {
            host.Assets.Load<Asset>(resource);
            // A resource that no scene reaches gives an empty name, which fails the scenes/ test
            // below and ends the load there.
            file = SceneUsing(content, resource) ?? "";
        }
        var index = host.Scenes.BuildIndexOf(Path.GetFileNameWithoutExtension(file));
        if (!file.StartsWith("scenes/", StringComparison.Ordinal) || index < 0) return;
        host.Scenes.LoadSceneNow(index);
        for (var i = 0; i < 3; i++) host.Step(0.1f);
    }

    /// <summary>The first scene that refers to the resource, directly or through the templates and assets it refers to.</summary>
    private static string? SceneUsing(ContentCopy content, string resource)
    {
        // Breadth-first search from the resource up through its users. The set keeps resources
        // that refer to each other from being queued forever.
        var seen = new HashSet<string> { resource };
        var queue = new Queue<string>(seen);
        while (queue.TryDequeue(out var used))
            foreach (var file in Files)
            {
                // The surrounding quotes make this match a whole JSON string, so Templates/N1 is
                // not found inside "Templates/N10".
                if (!File.ReadAllText(content.PathOf(file)).Contains($"\"{used}\"", StringComparison.Ordinal)) continue;
                if (ResourcePathOf(file) is not { } user) return file;
                if (seen.Add(user)) queue.Enqueue(user);
            }
        return null;
    }

    private static string? ResourcePathOf(string file) =>
        file.StartsWith("Resources/", StringComparison.Ordinal) ? Path.ChangeExtension(file["Resources/".Length..], null) : null;

    /// <summary>
    /// Returns the exception of a failed load, or null for success. A timeout is not an
    /// AggregateException, so it passes the catch and fails the test instead of counting as a load
    /// error.
    /// </summary>
    private static Exception? Bounded(Action load)
    {
        var task = Task.Run(load);
        try
        {
            if (!task.Wait(LoadBound)) throw new TimeoutException($"a load did not finish within {LoadBound.TotalSeconds} s");
            return null;
        }
        catch (AggregateException failed) { return failed.InnerException; }
    }
}
