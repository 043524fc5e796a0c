/*
 * Builds a level's result from the live scene, taking the stars from the colours of the win
 * panel's images. It must therefore run after those have lit, which Autoplayer ensures by waiting
 * 3.5 seconds.
 */
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>Reads how a finished level went from what its end screen and crane manager show.</summary>
internal static class LevelResults
{
    private static readonly Color LitStar = new(1f, 1f, 0f, 1f);

    public static LevelResult Read(EngineHost host, LevelController level, Crane? crane, bool won)
    {
        var scene = host.Scenes.ActiveScene;
        // Without a level list the scene's build index stands in.
        var number = level.m_LevelList is { } list ? list.FindLevelNumber(scene) : scene.BuildIndex;
        var accuracy = crane.IsPresent() && crane!.m_CraneManager is { } manager ? manager.CalculateResult() : 0f;
        var stars = won ? Lit(level.m_WinFirstStar) + Lit(level.m_WinSecondStar) + Lit(level.m_WinThirdStar) : 0;
        return new LevelResult(number, scene.Name, accuracy, stars, won);
    }

    /// <summary>
    /// The match is exact, so a star still changing colour counts as 0.
    /// </summary>
    private static int Lit(Image? star) => star.IsPresent() && star!.Color == LitStar ? 1 : 0;
}
