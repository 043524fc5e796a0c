using Orvo.Engine;
using Orvo.Engine.Desktop;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>
/// Plays a replay back as the host's input feed: from its start state, at its frame times. Escape from the devices
/// (the window) ends it early. At the end the stored settings are checked against those the recording ended with.
/// </summary>
public sealed class ReplayPlayback : IInputFeed
{
    // Where the window keeps its own size and place: a window replay stores them too, so they never count as a difference.
    private const string WindowKeys = "window.";

    private readonly InputFramePlayer _frames;

    private ReplayPlayback(string path, ReplayContents contents)
    {
        FilePath = path;
        Header = contents.Header;
        _frames = Frames(path, contents);
    }

    /// <summary>The replay file.</summary>
    public string FilePath { get; }

    /// <summary>What the replay recorded besides its frames.</summary>
    public ReplayHeader Header { get; }

    /// <summary>The real frame time of the next frame to run.</summary>
    public float NextFrameSeconds => _frames.NextFrameSeconds;

    /// <summary>True when the coming frame is the last one to play (the last recorded, or Escape was pressed).</summary>
    public bool AtLastFrame => _frames.Remaining <= 1 || EndRequested;

    /// <summary>True once Escape was pressed on the devices.</summary>
    public bool EndRequested { get; private set; }

    /// <summary>True once every recorded frame was played.</summary>
    public bool Finished => _frames.Remaining == 0;

    /// <summary>
    /// Reads the replay and checks it can be played here: same game version, same content, the imported pictures it
    /// was recorded with. Throws <see cref="ReplayRefusedException"/> naming the file and what differs.
    /// </summary>
    public static ReplayPlayback Open(string path, string contentFolder, string dataFolder)
    {
        var replay = new ReplayPlayback(path, ReplayFile.Read(path));
        var header = replay.Header;
        if (header.Frames == 0) throw new ReplayRefusedException(path, "it holds no frames");
        if (header.GameVersion != GameVersion.Current)
            throw new ReplayRefusedException(path, $"it was recorded by Velmora {header.GameVersion}, and this is Velmora {GameVersion.Current}, which may play it differently");
        if (ContentFingerprint.Of(contentFolder) is var content && content != header.ContentHash)
            throw new ReplayRefusedException(path, $"it was recorded with other content (content {Short(header.ContentHash)} there, {Short(content)} here), which would play differently");
        if (header.PicturesHash.Length > 0 && ContentFingerprint.Of(PictureLibrary.FolderIn(dataFolder)) is var pictures && pictures != header.PicturesHash)
            throw new ReplayRefusedException(path, $"it was recorded with imported pictures this data folder does not hold as they were (pictures {Short(header.PicturesHash)} there, {(pictures.Length == 0 ? "none" : Short(pictures))} here)");
        return replay;
    }

    /// <summary>The data folder whose imported pictures the replay plays with: none when it was recorded without any.</summary>
    public string PicturesDataFolder(string dataFolder) =>
        Header.PicturesHash.Length > 0 ? dataFolder : Path.Combine(dataFolder, "replay without pictures");

    /// <summary>
    /// Runs the next frame at its recorded frame time. In the window it keeps to the recorded times from the frame it
    /// is watched from (<paramref name="due"/>: when, on the runner's clock, the frames so far are due; returned for the
    /// next); before that frame, and headless, it runs as fast as it can, and the window draws nothing while catching up.
    /// </summary>
    public double RunFrame(EngineHost host, DesktopBackend? desktop, int frame, double now, double due)
    {
        var catchingUp = frame <= Header.WatchFrom;
        due = catchingUp ? now : due + NextFrameSeconds;
        if (desktop is not null)
        {
            desktop.CatchingUp = catchingUp;
            if (due > now) Thread.Sleep(TimeSpan.FromSeconds(due - now));
        }
        host.Step(NextFrameSeconds);
        return due;
    }

    public void Fill(EngineHost host, InputSnapshot snapshot)
    {
        if (snapshot.WasPressed(Key.Escape) || snapshot.IsHeld(Key.Escape)) EndRequested = true;
        _frames.Fill(host, snapshot);
    }

    /// <summary>After the run: null when the stored settings ended as recorded, else what differs.</summary>
    public string? EndDifference(StoredSettings settings)
    {
        var differences = Header.EndSettings.Keys.Union(settings.Entries.Keys)
            .Where(key => !key.StartsWith(WindowKeys, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Where(key => !Equals(Header.EndSettings.GetValueOrDefault(key), settings.Entries.GetValueOrDefault(key)))
            .Select(key => $"{key} {Shown(settings.Entries.GetValueOrDefault(key))} (recorded {Shown(Header.EndSettings.GetValueOrDefault(key))})")
            .ToList();
        return differences.Count == 0 ? null : string.Join(", ", differences);
    }

    private static InputFramePlayer Frames(string path, ReplayContents contents)
    {
        try
        {
            var start = contents.Frames.BaseStream.Position;
            InputFramePlayer.Check(contents.Frames, contents.Header.Frames);
            contents.Frames.BaseStream.Position = start;
            return new InputFramePlayer(contents.Frames, contents.Header.Frames);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            throw new ReplayRefusedException(path, $"it is damaged: {ex.Message.TrimEnd('.')}");
        }
    }

    private static string Shown(object? value) => value switch
    {
        null => "missing",
        string text => $"\"{text}\"",
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    private static string Short(string hash) => hash.Length > 12 ? hash[..12] : hash.Length == 0 ? "none" : hash;
}
