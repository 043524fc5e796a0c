using Orvo.Engine;

namespace Orvo.Framework.Tests.Resources;

/// <summary>A headless host on a data folder (a fresh temporary one unless given), with captured logs and assets served from code.</summary>
public sealed class ResourceHost : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly CodeAssetReader _assets = new();

    public ResourceHost(string? dataDirectory = null)
    {
        _ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? NewDataDirectory();
        Host = new EngineHost(new HostOptions { DataDirectory = DataDirectory });
        Host.Log.AddSink(Logs);
        Host.Assets.Reader = _assets;
    }

    public static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "velmora-res-" + Guid.NewGuid().ToString("N"));

    public string DataDirectory { get; }
    public EngineHost Host { get; }
    public CaptureLogSink Logs { get; } = new();
    public StoredSettings Settings => Host.Settings;

    public IEnumerable<string> Errors => Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Loads (and so enables) an asset built by <paramref name="make"/>, as if read from the resources folder.</summary>
    public T Load<T>(string path, Func<T> make) where T : Asset
    {
        _assets.Add(path, make);
        return Host.Assets.Load<T>(path)!;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
    }

    private sealed class CodeAssetReader : IAssetReader
    {
        private readonly Dictionary<string, Func<Asset>> _makers = new();

        public void Add(string path, Func<Asset> make) => _makers[path] = make;
        public bool Exists(string resourcePath) => _makers.ContainsKey(resourcePath);
        public Asset Read(string resourcePath) => _makers[resourcePath]();
        public IEnumerable<string> List(string folder) => _makers.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal));
    }
}
