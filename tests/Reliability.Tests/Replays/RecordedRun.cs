using System.Text.Json;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Replays;

/// <summary>One noisy autoplay run of three levels recorded headless, shared by the replay tests.</summary>
public sealed class RecordedRun : IDisposable
{
    private readonly TempFolder _folder = new();

    public RecordedRun()
    {
        File = System.IO.Path.Combine(_folder.Path, "three levels.replay");
        var data = System.IO.Path.Combine(_folder.Path, "data");
        var run = Executable.Run("--headless", "--autoplay", "noisy", "--seed", "11", "--levels", "3", "--data-dir", data, "--record", File);
        Assert.True(run.ExitCode == 0, run.Output);
        Output = run.Output;
        EndSettings = Entries(System.IO.File.ReadAllText(System.IO.Path.Combine(data, "settings.json")));
    }

    /// <summary>The replay file.</summary>
    public string File { get; }

    /// <summary>What the recorded run printed.</summary>
    public string Output { get; }

    /// <summary>The recorded run's settings.json when it ended, as key = value texts.</summary>
    public IReadOnlyDictionary<string, string> EndSettings { get; }

    /// <summary>The result lines ("level 1 House: accuracy …") of a run's output.</summary>
    public static string[] ResultLines(string output) =>
        output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToArray();

    /// <summary>A settings file's entries as key = value texts (floats as written).</summary>
    public static Dictionary<string, string> Entries(string settingsJson)
    {
        using var doc = JsonDocument.Parse(settingsJson);
        return doc.RootElement.EnumerateObject().SelectMany(section => section.Value.EnumerateObject())
            .ToDictionary(e => e.Name, e => e.Value.ValueKind != JsonValueKind.Number ? e.Value.ToString()
                : e.Value.TryGetInt32(out var i) ? Text(i) : Text(e.Value.GetSingle()));
    }

    /// <summary>A stored value as <see cref="Entries"/> writes it.</summary>
    public static string Text(object value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;

    public void Dispose() => _folder.Dispose();
}
