using System.Text;
using Orvo.Engine;
using ORVO.Velmora.Importer.Library;

namespace Velmora.App;

/// <summary>Records a run from the moment the game is set up: the start state, then every frame's finished input; written whole when the run ends.</summary>
public sealed class ReplayRecorder
{
    private readonly EngineHost _host;
    private readonly ReplayHeader _start;
    private readonly MemoryStream _frames = new();
    private readonly InputFrameWriter _writer;
    private Dictionary<string, object>? _end;

    private ReplayRecorder(EngineHost host, ReplayHeader start)
    {
        _host = host;
        _start = start;
        _writer = new InputFrameWriter(new BinaryWriter(_frames, Encoding.UTF8));
        host.Input.FrameRead = input => _writer.Write(host, input);
    }

    /// <summary>Starts recording before the first frame; <paramref name="startOptions"/> is the command line shown with the replay.</summary>
    public static ReplayRecorder Start(EngineHost host, string contentFolder, string dataFolder, string startOptions) => new(host, new ReplayHeader
    {
        GameVersion = GameVersion.Current,
        ContentHash = ContentFingerprint.Of(contentFolder),
        PicturesHash = ContentFingerprint.Of(PictureLibrary.FolderIn(dataFolder)),
        Seed = host.Random.Seed,
        StartOptions = startOptions,
        ScreenWidth = host.Rendering.ScreenWidth,
        ScreenHeight = host.Rendering.ScreenHeight,
        StartSettings = new Dictionary<string, object>(host.Settings.Entries, StringComparer.Ordinal),
        EndSettings = new Dictionary<string, object>(),
        Frames = 0,
    });

    /// <summary>Frames recorded so far.</summary>
    public int Frames => _writer.Frames;

    /// <summary>Takes the stored settings as they are now as the end state the replay is checked against.</summary>
    public void CaptureEnd() => _end = new Dictionary<string, object>(_host.Settings.Entries, StringComparer.Ordinal);

    /// <summary>Writes the replay of every frame so far, with the end state taken last (the state now when none was); watching starts at frame <paramref name="watchFrom"/>.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">Its folder may not be written.</exception>
    public void Save(string path, int watchFrom = 0)
    {
        var header = _start with
        {
            WatchFrom = watchFrom,
            EndSettings = _end ?? new Dictionary<string, object>(_host.Settings.Entries, StringComparer.Ordinal),
            Frames = _writer.Frames,
        };
        ReplayFile.Write(path, header, _frames.GetBuffer().AsSpan(0, (int)_frames.Length));
    }
}
