/*
 * Tests how the crane manager announces pieces and what it keeps when it is loaded as an asset.
 * Each test starts a host on a small content folder written for it, optionally with a crane asset
 * inside, and collects the log through a sink. The host is disposed when the test method ends, and
 * only then does Dispose delete the folder.
 */
using Orvo.Engine;
using Xunit;
using Manager = ORVO.Velmora.Assets.CraneManager;

namespace Orvo.Game.Tests.CraneManager;

public sealed class CraneManagerHandOffTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-crane-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLogSink _logs = new();

    /// <summary>
    /// Content has to be on disk before the host is created. The sink is attached afterwards, so
    /// messages from the constructor do not reach _logs.
    /// </summary>
    private EngineHost StartHost(string? craneAsset = null)
    {
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Resources"));
        File.WriteAllText(Path.Combine(content, "build.json"), "{\"scenes\": []}");
        if (craneAsset is not null) File.WriteAllText(Path.Combine(content, "Resources", "Crane.json"), craneAsset);
        var host = new EngineHost(new HostOptions { ContentRoot = content, DataDirectory = Path.Combine(_root, "data") });
        host.Log.AddSink(_logs);
        return host;
    }

    [Fact]
    public void A_piece_is_announced_and_logged_only_when_someone_listens()
    {
        using var host = StartHost();
        var manager = Asset.Create<Manager>();
        var piece = new SceneObject("Piece 3");

        manager.InvokeArtIsReady(piece);
        // Without a listener, even the log line is left out.
        Assert.Empty(_logs.Entries);

        var received = new List<SceneObject>();
        manager.ArtIsReady += received.Add;
        manager.InvokeArtIsReady(piece);
        Assert.Equal([piece], received);
        Assert.Contains(_logs.Entries, e => e.Message == "Piece 3 added");
    }

    [Fact]
    public void Stored_positions_are_dropped_when_the_asset_loads_but_the_release_flag_is_kept()
    {
        // All three fields are filled in the stored asset, so empty lists show that loading
        // cleared them, while canDrop shows that it was read.
        using var host = StartHost("""
            { "type": "ORVO.Velmora.Assets.CraneManager",
              "fields": { "ArtsInitialPositions": [[1, 2, 3]], "ArtsFinalPositions": [[4, 5, 6]], "canDrop": true } }
            """);
        var manager = host.Assets.Load<Manager>("Crane")!;
        Assert.Empty(manager.ArtsInitialPositions);
        Assert.Empty(manager.ArtsFinalPositions);
        Assert.True(manager.canDrop);
    }

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
