using Orvo.Engine;
using Orvo.Framework.SceneLoading;
using Orvo.Framework.Tests.Events;

namespace Orvo.Framework.Tests.SceneLoading;

/// <summary>A host whose build holds Start, A and B (Start loaded), a fresh scene loader and a record of every loader and reference event.</summary>
public sealed class LoaderScene : IDisposable
{
    public static readonly string[] BuildOrder = ["Start", "A", "B"];

    public LoaderScene()
    {
        Host.Scenes.Reader = Reader;
        Host.Scenes.LoadSceneNow(0);
        // The loader outlives hosts; drop the one an earlier host left so this host's scene manager is the one it follows.
        EngineObject.Destroy(SceneLoader.Instance);
        Loader = SceneLoader.Instance!;
        Loader.OnLoadingStart.AddListener(r => Record("loader start " + r.Name));
        Loader.OnBeforeLoadingEnd.AddListener(r => Record("loader before end " + r.Name));
        Loader.OnLoadingEnd.AddListener(r => Record("loader end " + (r?.Name ?? "none")));
        Loader.OnLoadingProgress.AddListener((r, p) => Record($"loader progress {r.Name} {p}"));
        Loader.OnUnloadingStart.AddListener(r => Record("loader unloading start " + r.Name));
        Loader.OnUnloadingEnd.AddListener(r => Record("loader unloading end " + r.Name));
    }

    public LoggedHost Logged { get; } = new();
    public EngineHost Host => Logged.Host;
    public FakeReader Reader { get; } = new();
    public SceneLoader Loader { get; }
    public List<string> Raised { get; } = new();

    /// <summary>A reference to the scene at the build index whose own events are recorded too.</summary>
    public SceneReference Reference(int buildIndex, SceneReference.LoadMode mode = SceneReference.LoadMode.Default)
    {
        var reference = Asset.Create<SceneReference>();
        reference.Name = buildIndex >= 0 && buildIndex < BuildOrder.Length ? BuildOrder[buildIndex] : "ref" + buildIndex;
        reference.m_BuildIndex = buildIndex;
        reference.m_LoadMode = mode;
        reference.OnLoadingStart.AddListener(() => Record("start"));
        reference.OnBeforeLoadingEnd.AddListener(() => Record("before end"));
        reference.OnLoadingEnd.AddListener(() => Record("end"));
        reference.OnProgress.AddListener(p => Record("progress " + p));
        reference.OnUnloadingStart.AddListener(() => Record("unloading start " + reference.Name));
        reference.OnUnloadingEnd.AddListener(() => Record("unloading end " + reference.Name));
        return reference;
    }

    public void Frame() => Host.Step(1f / 60f);

    private void Record(string what) => Raised.Add($"{Host.Time.FrameCount}: {what}");

    public void Dispose()
    {
        EngineObject.Destroy(SceneLoader.Instance);
        Logged.Dispose();
    }

    public sealed class FakeReader : ISceneReader
    {
        public string? Broken { get; set; }
        public IReadOnlyList<string> BuildList { get; } = BuildOrder.Select(n => $"scenes/{n}.json").ToArray();

        public void Build(Scene scene, string scenePath)
        {
            if (scene.Name == Broken) throw new InvalidDataException("damaged scene");
        }

        public IReadOnlySet<Asset> CollectReferencedAssets(IEnumerable<Scene> scenes) => new HashSet<Asset>();
    }
}
