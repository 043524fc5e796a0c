/*
 * Runs a level list from real content files through two engine hosts in turn, to show that its
 * position survives a restart. The constructor writes scenes, a build list and the list asset into
 * a temporary folder, and Dispose removes it. Both hosts share that folder's data directory, which
 * carries the position from the first run to the second.
 */
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using Xunit;

namespace Orvo.Framework.Tests.Levels;

public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, and the GUID keeps their folders apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-levels-" + Guid.NewGuid().ToString("N"));

    public LevelContentTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "content", "scenes"));
        Directory.CreateDirectory(Path.Combine(_root, "content", "Resources"));
        foreach (var scene in new[] { "Start", "A", "B", "X" })
            File.WriteAllText(Path.Combine(_root, "content", "scenes", scene + ".json"), "{\"objects\": []}");
        File.WriteAllText(Path.Combine(_root, "content", "build.json"), "{\"scenes\": [\"Start\", \"A\", \"B\", \"X\"]}");
        File.WriteAllText(Path.Combine(_root, "content", "Resources", "Levels.json"), """
            { "type": "LevelList", "fields": {
                "m_Key": { "m_ID": "5f0c3e2a-8b7d-4c6e-9a1b-2d3e4f5a6b7c" },
                "m_NeverUnload": { "m_NeverUnload": { "m_InitialValue": true } },
                "m_RawLevelIndex": { "m_InitialValue": 1 },
                "levelNames": ["A", "B", "X"],
                "ignoredLevelNames": ["X"] } }
            """);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private EngineHost NewHost() => new(new HostOptions { ContentRoot = Path.Combine(_root, "content"), DataDirectory = Path.Combine(_root, "data") });

    [Fact]
    public void ALevelListAssetKeepsItsPositionAcrossRuns()
    {
        using (var host = NewHost())
        {
            var levels = host.Assets.Load<LevelList>("Levels")!;
            Assert.Equal(HideFlags.DontUnloadUnusedAsset, levels.HideFlags);
            Assert.Equal("B", levels.CurrentLevel);
            // Loading alone has already stored the initial position.
            Assert.Equal(1, host.Settings.GetInt(levels.StorageId));

            // Start is not in the level list, so the switch steps on from the stored position,
            // from raw index 1 to 2. That entry is the ignored X, which switching does not skip.
            host.Scenes.LoadSceneNow(0);
            LevelSwitchUtility.SwitchNextLevel(levels);
            // The scene change takes effect during a step, not in the switch call.
            host.Step(1f / 60f);
            Assert.Equal("X", host.Scenes.ActiveScene.Name);
        }
        using (var host = NewHost())
        {
            var levels = host.Assets.Load<LevelList>("Levels")!;
            Assert.Equal("X", levels.CurrentLevel);
            // X is the first of the ignored entries, and an ignored level is indexed among those.
            Assert.Equal(0, levels.CurrentLevelIndex);
        }
    }
}
