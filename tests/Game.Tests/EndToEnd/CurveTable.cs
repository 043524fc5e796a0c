using System.Globalization;
using System.Text;
using Velmora.App;

namespace Orvo.Game.Tests.EndToEnd;

/// <summary>The autoplay table of the level builder's readme: one row per level with the idle, noisy and perfect accuracy.</summary>
internal static class CurveTable
{
    public const string Header = "| Level | Idle | Noisy (seed 7) | Perfect |";

    /// <summary>The table as the readme prints it, rows in level order; a star count follows each accuracy.</summary>
    public static string Format(IReadOnlyList<(LevelResult Idle, LevelResult Noisy, LevelResult Perfect)> rows)
    {
        var text = new StringBuilder(Header).Append('\n').Append("|---|---|---|---|\n");
        foreach (var (idle, noisy, perfect) in rows)
            text.Append(CultureInfo.InvariantCulture, $"| {idle.Number} {idle.Scene} | {Cell(idle)} | {Cell(noisy)} | {Cell(perfect)} |\n");
        return text.ToString();
    }

    private static string Cell(LevelResult r) => string.Create(CultureInfo.InvariantCulture, $"{r.Accuracy:0.00} % {new string('*', r.Stars)}").TrimEnd();
}
