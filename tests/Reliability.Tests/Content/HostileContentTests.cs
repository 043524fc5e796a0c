/*
 * Runs every entry of Attacks on a ContentCopy of its own: the damage is applied, the program
 * autoplays one level, and then validates the same folder. Both outputs are searched for the
 * entry's message. The exit status of play depends on the entry, while validation must exit with 1
 * each time. Entries run in parallel and put their complaints in a shared bag that is checked once
 * at the end, so a single run reports all failing entries.
 */
using Velmora.Reliability.Tests.Support;
using Xunit.Abstractions;
using static Velmora.Reliability.Tests.Content.HostileContent;

namespace Velmora.Reliability.Tests.Content;

/// <summary>The real executable, copied beside a damaged content folder: it plays one level headless and validates the content.</summary>
public class HostileContentTests(ITestOutputHelper output)
{
    /// <summary>One attack: the damage, the exit status of a headless one-level autoplay, and the message both play and --validate-content print.</summary>
    private sealed record Attack(string Name, Action<ContentCopy> Damage, int PlayExit, string Message, bool PlayPrintsMessage = true);

    /// <summary>
    /// The patches below write at fixed offsets of this WAV: 16 for the size of the "fmt " chunk,
    /// 22 for the channels and 34 for the bits per sample, all little-endian. A replacement sound
    /// with another chunk order would break them.
    /// </summary>
    private const string Wav = "sounds/win.wav";
    private const string Font = "fonts/DejaVuSans-Bold.ttf";

    /// <summary>
    /// Sizes are chosen to pass the limit quoted in the message: 5 &lt;&lt; 20 is 5,242,880 bytes
    /// against 4,194,304, and 300 nested templates against 200. In the PNG, 0x3E80 is 16000,
    /// written big-endian as width at offset 16 and height at 20. 1e39 fits a double but not a
    /// float, while 1e999 exceeds both. Damaged sounds, pictures and fonts expect play to exit with
    /// 0, whereas a broken scene, build list or used template expects 1. Messages are matched as
    /// substrings, so an entry may quote just the telling part.
    /// </summary>
    private static readonly Attack[] Attacks =
    [
        // Play reads only the templates it uses, so only validation meets these.
        new("300 nested templates, unused", c => NestTemplates(c, 300), 0,
            "templates and assets are read inside one another more than 200 deep: Templates/Nest/N0 > Templates/Nest/N1 > Templates/Nest/N2 > ...", PlayPrintsMessage: false),
        new("a 50,000-deep parent chain", c => ParentChain(c, 50_000), 1, "objects are parented more than 200 deep: c0 > c1 > c2 > ..."),
        new("a build list that is no list", c => Write(c, "build.json", """{ "scenes": 5 }"""), 1, "content/build.json: $: expected {\"scenes\""),
        new("an empty build list", c => Write(c, "build.json", """{ "scenes": [] }"""), 1, "the build lists no scenes"),
        new("content/ deleted", c => Directory.Delete(c.ContentRoot, recursive: true), 1, "no content folder at"),
        new("a level that is not JSON", c => Write(c, FirstLevel, "{ \"objects\": [ {"), 1, "content/scenes/House.json: $: not valid JSON"),
        new("1e39 for a float", c => Replace(c, FirstLevel, "\"m_Speed\": 3", "\"m_Speed\": 1e39"), 1,
            "content/scenes/House.json: $.objects[0].overrides.Crane#Crane.m_Speed: 1e39 is not a finite number"),
        new("1e999 for a float", c => Replace(c, FirstLevel, "\"m_Speed\": 3", "\"m_Speed\": 1e999"), 1, "m_Speed: 1e999 is not a finite number"),
        new("NaN for a float", c => Replace(c, FirstLevel, "\"m_Speed\": 3", "\"m_Speed\": \"NaN\""), 1, "m_Speed: expected a number, found \"NaN\""),
        new("a scale of a million", c => Replace(c, FirstLevel, "\"scale\": [10, 1, 10]", "\"scale\": [1e6, 1, 10]"), 1,
            "Silhouette.scale: scale <1000000, 1, 10> is larger than the 10,000 allowed"),
        new("a text of 100,000 characters", c => Replace(c, FirstLevel, "Steer with", new string('x', 100_000)), 1,
            "Hint#Label.Text: the text is 100,064 characters long, more than the 65,536 allowed"),
        new("a 5 MB level", c => Replace(c, FirstLevel, "{", "{" + new string(' ', 5 << 20)), 1,
            "content/scenes/House.json: $: refused: it is larger than the 4,194,304 bytes allowed"),
        new("a FIFO as a level", c => NativeFiles.MakeFifo(c.PathOf(FirstLevel)), 1,
            "content/scenes/House.json: $: refused: it is a named pipe (FIFO), not a regular file"),
        new("a FIFO as a shared template", c => NativeFiles.MakeFifo(c.PathOf(SharedTemplate)), 1,
            "content/Resources/Templates/Shadow.json: $: refused: it is a named pipe (FIFO), not a regular file"),
        new("a template linked outside content/", c => LinkOutside(c, SharedTemplate), 1,
            "content/Resources/Templates/Shadow.json: $: a link takes it outside the content folder"),
        new("scenes/ linked outside content/", c => LinkOutside(c, "scenes"), 1, "content/scenes/Start.json: $: a link takes it outside the content folder"),
        new("a WAV chunk size of 0x7FFFFFFF", c => PatchBytes(c, Wav, 16, 0xFF, 0xFF, 0xFF, 0x7F), 0,
            "win.wav' could not be read (the \"fmt \" chunk runs past the end of the file"),
        new("a WAV of 7-bit samples", c => PatchBytes(c, Wav, 34, 7, 0), 0, "win.wav' could not be read (samples of format 1 with 7 bits cannot be played)"),
        new("a WAV of 0 channels", c => PatchBytes(c, Wav, 22, 0, 0), 0, "win.wav' could not be read (0 channels cannot be played"),
        new("a 16000x16000 PNG", c => PatchBytes(c, FirstPreview, 16, 0, 0, 0x3E, 0x80, 0, 0, 0x3E, 0x80), 0,
            "preview.png' could not be read (the image is 16000x16000 pixels, more than the 8192 a side"),
        new("a FIFO as a PNG", c => NativeFiles.MakeFifo(c.PathOf(FirstPreview)), 0, "preview.png' is refused: it is a named pipe (FIFO), not a regular file"),
        new("a cut PNG of a piece", c => Cut(c, "textures/levels/level01/roof.png", 2000), 0,
            "roof.png' could not be read (Not a readable image: the image data is cut short or damaged)", PlayPrintsMessage: false),
        new("a garbage TTF", c => Write(c, Font, "not a font at all"), 0, "DejaVuSans-Bold.ttf' is not a usable font (it does not start like a TrueType or OpenType font)"),
        new("an empty TTF", c => Write(c, Font, ""), 0, "DejaVuSans-Bold.ttf' is not a usable font (the file is empty)"),
    ];

    [Fact]
    public void Every_attack_ends_play_and_validation_with_its_message_and_exit_status_never_a_crash_or_a_hang()
    {
        // Each parallel run writes only the slot of its own index, so no lock is needed and the
        // report keeps the order of Attacks.
        var outcomes = new string[Attacks.Length];
        // Failures are collected instead of asserted inside the loop, where the first exception
        // would keep later entries from being tried. The bag accepts additions from several
        // threads.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Every run launches the program twice, so only half the processors are used, but at least
        // two runs go side by side: 8 processors give 4, and a single one gives 2.
        Parallel.For(0, Attacks.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
        {
            var attack = Attacks[i];
            using var content = new ContentCopy();
            var folder = content.AsExecutable();
            attack.Damage(content);
            // The data directory belongs to this copy, so parallel runs do not share saved data.
            var play = Executable.RunIn(folder, "--headless", "--autoplay", "sloppy", "--levels", "1", "--data-dir", content.DataDirectory);
            var validate = Executable.RunIn(folder, "--validate-content");
            outcomes[i] = $"{attack.Name}: play exit {play.ExitCode}, validate exit {validate.ExitCode}: {FirstProblem(validate.Output)}";
            if (play.ExitCode != attack.PlayExit) failures.Add($"{attack.Name}: play exited {play.ExitCode}, not {attack.PlayExit}:\n{play.Output}");
            // Entries with PlayPrintsMessage false are still held to their exit status here; their
            // message is demanded from validation alone.
            if (attack.PlayPrintsMessage && !play.Output.Contains(attack.Message, StringComparison.Ordinal))
                failures.Add($"{attack.Name}: play did not print \"{attack.Message}\":\n{play.Output}");
            // .NET begins each stack frame with "   at ", so this finds a printed exception even
            // when the exit status is the expected one.
            if (play.Output.Contains("   at ", StringComparison.Ordinal)) failures.Add($"{attack.Name}: play printed a stack trace:\n{play.Output}");
            // Validation has to fail even for damage that play survives or does not meet, such as
            // the unused nested templates.
            if (validate.ExitCode != 1 || !validate.Output.Contains(attack.Message, StringComparison.Ordinal))
                failures.Add($"{attack.Name}: validation exited {validate.ExitCode} without \"{attack.Message}\":\n{validate.Output}");
        });
        // Printed before the assertion, so the outcomes are in the test output when it fails too.
        foreach (var outcome in outcomes) output.WriteLine(outcome);
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    /// <summary>
    /// Picks the first line that looks like a problem, for the printed summary only; no check
    /// depends on it, and output without such a line gives an empty text.
    /// </summary>
    private static string FirstProblem(string printed) =>
        printed.Split('\n').FirstOrDefault(l => l.Contains("content/", StringComparison.Ordinal) || l.Contains("could not") || l.Contains("refused"))?.Trim() ?? "";
}
