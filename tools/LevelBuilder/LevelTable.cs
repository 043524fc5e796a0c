using System.Text.Json.Serialization;

namespace Velmora.Tools.LevelBuilder;

/// <summary>The level table: what each level differs in, in play order, how many levels each chapter holds and each chapter's theme.</summary>
public sealed record LevelTable(
    [property: JsonPropertyName("boardSize")] float BoardSize,
    [property: JsonPropertyName("chapterLengths")] int[] ChapterLengths,
    [property: JsonPropertyName("levels")] IReadOnlyList<LevelRow> Levels,
    [property: JsonPropertyName("chapterThemes")] string[]? ChapterThemes = null,
    [property: JsonPropertyName("chapterStars")] int[]? ChapterStars = null);

/// <summary>One level: its scene name, picture folder and tuning, and the intro's hint when it differs from the usual one.</summary>
public sealed record LevelRow(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("picture")] string Picture,
    [property: JsonPropertyName("timePerPiece")] float TimePerPiece,
    [property: JsonPropertyName("craneSpeed")] float CraneSpeed,
    [property: JsonPropertyName("travelRadius")] float[] TravelRadius,
    [property: JsonPropertyName("reloadSpeed")] float ReloadSpeed,
    [property: JsonPropertyName("fan")] bool Fan,
    [property: JsonPropertyName("hint")] string? Hint = null)
{
    /// <summary>The level's name as players read it: the scene name with a space before each inner capital ("HotAirBalloon" is "Hot Air Balloon").</summary>
    public string Title => string.Concat(Scene.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + c : c.ToString()));
}
