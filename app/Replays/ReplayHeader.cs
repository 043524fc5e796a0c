namespace Velmora.App;

/// <summary>What a replay knows of the run it recorded, besides its frames.</summary>
public sealed record ReplayHeader
{
    /// <summary>The game version that recorded it.</summary>
    public required string GameVersion { get; init; }
    /// <summary>The fingerprint of the content folder it was recorded with.</summary>
    public required string ContentHash { get; init; }
    /// <summary>The fingerprint of the imported pictures it was recorded with; empty when there were none.</summary>
    public required string PicturesHash { get; init; }
    /// <summary>The seed of the engine's random numbers.</summary>
    public required int Seed { get; init; }
    /// <summary>The command line of the recorded run, as the player gave it (shown, not applied: the start state carries it).</summary>
    public required string StartOptions { get; init; }
    /// <summary>The screen (window) size at the start.</summary>
    public required int ScreenWidth { get; init; }
    public required int ScreenHeight { get; init; }
    /// <summary>The stored settings as the first scene found them.</summary>
    public required IReadOnlyDictionary<string, object> StartSettings { get; init; }
    /// <summary>The stored settings when the recorded run ended.</summary>
    public required IReadOnlyDictionary<string, object> EndSettings { get; init; }
    /// <summary>The frames before this one are run at once, without keeping to their times: a kept round starts being watched at its level.</summary>
    public int WatchFrom { get; init; }
    /// <summary>The number of recorded frames.</summary>
    public required int Frames { get; init; }
}
