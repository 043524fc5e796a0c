/*
 * Checks the helpers that combine a level list, the active scene and the settings into one action.
 * Setup loads a starting scene and makes the list, the test calls one helper, and RunFrame steps
 * the host so that a requested scene change can happen. Saved positions are read from the settings
 * under the list's key.
 */
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Levels;

public class LevelSwitchUtilityTests
{
    /// <summary>
    /// The six list entries follow Start in the same order, so a scene's build index is its raw
    /// level index plus one.
    /// </summary>
    private static readonly string[] BuildOrder = ["Start", "A", "B", "X", "C", "D", "Y"];

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (ResourceHost env, LevelList levels) Setup(string activeScene)
    {
        var env = new ResourceHost();
        // The reader supplies the build list, so it must be set before a scene is loaded by index.
        env.Host.Scenes.Reader = new NamedScenes();
        env.Host.Scenes.LoadSceneNow(Array.IndexOf(BuildOrder, activeScene));
        return (env, LevelListTests.Make(env));
    }

    private static string RunFrame(ResourceHost env)
    {
        env.Host.Step(1f / 60f);
        return env.Host.Scenes.ActiveScene.Name;
    }

    [Fact]
    public void SwitchCurrentFromAStartSceneLoadsTheStoredLevel()
    {
        var (env, levels) = Setup("Start");
        using var _ = env;
        // Start is not a listed level, so the position set here decides which scene is loaded.
        levels.CurrentRawLevelIndex = 2;
        LevelSwitchUtility.SwitchCurrentLevel(levels);
        Assert.Equal(2, env.Settings.GetInt(LevelListTests.Key));
        Assert.Equal("X", RunFrame(env));
    }

    [Fact]
    public void SwitchCurrentFromALevelReloadsThatLevel()
    {
        var (env, levels) = Setup("C");
        using var _ = env;
        // The list still stands at 0, but the active scene C is listed, so its raw index 3 is
        // taken over and saved first.
        LevelSwitchUtility.SwitchCurrentLevel(levels);
        Assert.Equal(3, env.Settings.GetInt(LevelListTests.Key));
        Assert.Equal("C", RunFrame(env));
    }

    [Fact]
    public void SwitchNextFromTheLastEntryLoadsTheFirst()
    {
        var (env, levels) = Setup("Y");
        using var _ = env;
        LevelSwitchUtility.SwitchNextLevel(levels);
        // The -1 default proves that 0 was really written.
        Assert.Equal(0, env.Settings.GetInt(LevelListTests.Key, -1));
        Assert.Equal("A", RunFrame(env));
    }

    [Fact]
    public void SyncAndSaveWritesOnlyWhenThePositionMoved()
    {
        var (env, levels) = Setup("A");
        using var _ = env;
        LevelSwitchUtility.SyncAndSave(levels);
        Assert.False(env.Settings.HasKey(LevelListTests.Key));
        // Build index 2 is B, raw level 1.
        env.Host.Scenes.LoadSceneNow(2);
        LevelSwitchUtility.SyncAndSave(levels);
        Assert.Equal(1, env.Settings.GetInt(LevelListTests.Key));
    }

    [Fact]
    public void IncreaseNextAndSaveDoesNotLoad()
    {
        var (env, levels) = Setup("B");
        using var _ = env;
        LevelSwitchUtility.IncreaseNextAndSave(levels);
        Assert.Equal(2, env.Settings.GetInt(LevelListTests.Key));
        Assert.Equal("B", RunFrame(env));
    }

    /// <summary>
    /// Scenes without content: the tests look only at names, so Build adds nothing and no assets
    /// are reported as referenced.
    /// </summary>
    private sealed class NamedScenes : ISceneReader
    {
        public IReadOnlyList<string> BuildList { get; } = BuildOrder.Select(n => $"scenes/{n}.json").ToArray();
        public void Build(Scene scene, string scenePath) { }
        public IReadOnlySet<Asset> CollectReferencedAssets(IEnumerable<Scene> scenes) => new HashSet<Asset>();
    }
}
