using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game;
using Manager = ORVO.Velmora.Assets.CraneManager;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A headless host playing the test level: loaded, one frame run, with recorded services and captured logs.</summary>
internal sealed class LevelFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string _root;

    /// <param name="levelList">The level list's entries when they should differ from the scenes of the build.</param>
    public LevelFixture(LevelOptions? options = null, int levelCount = 2, string? dataFolder = null, string[]? levelList = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "velmora-game-" + Guid.NewGuid().ToString("N"));
        LevelContent.Write(Path.Combine(_root, "content"), LevelScene.Build(options ?? new LevelOptions()), levelCount, levelList);
        DataFolder = dataFolder ?? Path.Combine(_root, "data");
        Host = new EngineHost(new HostOptions
        {
            ContentRoot = Path.Combine(_root, "content"),
            DataDirectory = DataFolder,
            CacheDirectory = Path.Combine(_root, "cache"),
        });
        Host.Log.AddSink(Logs);
        Host.Scenes.LoadSceneNow(1);
        Host.Step(Frame);
    }

    public EngineHost Host { get; }
    public string DataFolder { get; }
    public CaptureLogSink Logs { get; } = new();
    public string CacheFolder => Path.Combine(_root, "cache");
    public ServiceCallLog Calls => Host.Services.Calls;

    public Crane Crane => EngineObject.FindObjectOfType<Crane>()!;
    public LevelController Controller => EngineObject.FindObjectOfType<LevelController>()!;
    public ArtBoard Board => EngineObject.FindObjectOfType<ArtBoard>()!;
    public Manager Manager => Host.Assets.Load<Manager>("SharedAssets/CraneManager")!;

    /// <summary>The scene object of that name in the loaded scenes, also when inactive.</summary>
    public SceneObject Find(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.SceneObject.Name == name).SceneObject;

    public T Get<T>(string objectName) where T : class => Find(objectName).GetComponent<T>()!;

    /// <summary>Audio clips started on sources or at a point, by clip name, in order.</summary>
    public List<string> PlayedClips() =>
        Calls.Of(RecordingAudioDevice.ServiceName).Where(c => c.Operation == "Play").Select(c => (string)c.Arguments[1]!).ToList();

    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>Holds the joystick axis (keyboard or gamepad) at a value from the next frame on.</summary>
    public void Stick(float x, float y) => Host.Input.Script(s => s.Stick = new Vector2(x, y));

    public void Tap(Key key) => Host.Input.Script(s => s.Tap(key));

    /// <summary>Starts play as the count-down would and runs until the crane is back with the first piece.</summary>
    public void StartAndFetchFirstPiece()
    {
        Controller.StartGame();
        if (!Host.RunUntil(() => Manager.canDrop, 10f, Frame)) throw new InvalidOperationException("The crane never came back with a piece.");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
