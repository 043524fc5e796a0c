using Orvo.Engine;

namespace Velmora.App;

/// <summary>
/// Keeps each level's best rounds of this session in the data folder and plays them back on "Watch". A kept round is
/// the session's recording up to the end of that level, watched from the level's start (the frames before run at once).
/// </summary>
/// <remarks>A round that can no longer be played here (damaged, or from another version of the game) is refused with
/// the reason logged, which the window shows over the frame, and the game goes on.</remarks>
public sealed class BestReplays(EngineHost host, ReplayRecorder session, BestReplayShelf shelf, string contentFolder, string dataFolder, Action<string> watch) : IReplayLibrary
{
    /// <summary>The folder of the data folder the rounds are kept in.</summary>
    public const string FolderName = "replays";

    /// <summary>Keeps the finished level's round when it betters the best kept one (a failed write is logged, play goes on).</summary>
    public void LevelFinished(LevelResult result, int levelStartFrame)
    {
        try
        {
            session.CaptureEnd();
            if (shelf.Offer(result.Scene, result.Accuracy, path => session.Save(path, levelStartFrame)))
                host.Log.Info($"Kept the round of {result.Scene} ({result.Accuracy:0.00}%) to watch again.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"The round of {result.Scene} could not be kept in {shelf.Folder}: {ex.Message}");
        }
    }

    public bool HasReplay(string level) => shelf.Best(level) is not null;

    public void Watch(string level)
    {
        if (shelf.Best(level) is not { } path) return;
        try { ReplayPlayback.Open(path, contentFolder, dataFolder); }
        catch (ReplayRefusedException refused)
        {
            host.Log.Error(refused.Message);
            return;
        }
        watch(path);
    }
}
