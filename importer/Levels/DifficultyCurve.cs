using ORVO.Velmora.Importer.Library;

namespace ORVO.Velmora.Importer.Levels;

/// <summary>Where on the shipped levels' curve each difficulty plays: easy early, normal in the middle, hard near the end.</summary>
public static class DifficultyCurve
{
    /// <summary>The index among <paramref name="levelCount"/> shipped levels whose tuning an imported picture takes.</summary>
    public static int LevelIndex(Difficulty difficulty, int levelCount)
    {
        var share = difficulty switch { Difficulty.Easy => 0.15, Difficulty.Hard => 0.85, _ => 0.5 };
        return Math.Clamp((int)Math.Round(share * (levelCount - 1)), 0, Math.Max(0, levelCount - 1));
    }
}
