using Orvo.Engine;
using Orvo.Framework.UI.ResourceCollecting;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game.UI;
using Velmora.App;

namespace Velmora.Bench;

/// <summary>
/// The win panel's show after a three-star win that adds stars (the stars pop, the confetti bursts, the new stars fly
/// into the counter as it counts up): managed bytes per frame from the first star lit to the settled panel, after
/// one warm-up win of the same level.
/// </summary>
public static class EndScreenBudget
{
    private const int FrameLimit = 60 * 60 * 10;

    public static IEnumerable<BudgetLine> Lines()
    {
        using var host = BenchContent.NewHost();
        host.Log.AddSink(new QuietLogSink());
        var level = ShippedLevels.Names(host)[0];
        Show(host, level);
        var show = Show(host, level);
        yield return BudgetLine.AtMost($"end-screen-bytes-per-frame({level}, {show.Frames} frames)", show.BytesPerFrame, 0, "B");
    }

    private static LevelPlay Show(EngineHost host, string level)
    {
        MacroRun.LoadMilliseconds(host, level);
        // The level loaded before may not have left yet.
        var controller = host.Scenes.FindObjectsOfType<LevelController>().Single(c => c.SceneObject.Scene == host.Scenes.ActiveScene);
        // Every win of the measured show adds three stars.
        controller.m_BestStars!.SetValue(0);
        var player = new Autoplayer(host, AutoplayMode.Perfect, levelLimit: 1, TextWriter.Null);
        var lit = LevelPlay.Run(host, level, player.BeforeFrame, () => controller.m_WinFirstStar!.Color != Color.Black, FrameLimit);
        if (!lit.Finished) throw new InvalidOperationException($"No star was lit in {level} within {FrameLimit} frames.");
        var show = LevelPlay.Run(host, level, player.BeforeFrame, () => player.Done && Settled(host), FrameLimit);
        if (player.Results.Single().Stars != 3) throw new InvalidOperationException($"{level} was not won with three stars: {player.Results.Single()}.");
        return show;
    }

    private static bool Settled(EngineHost host) =>
        host.Scenes.FindObjectOfType<ConfettiPiece>() is null && host.Scenes.FindObjectOfType<FlyingResource>() is null;
}
