using Orvo.Engine;

namespace Velmora.App;

/// <summary>Takes the data folder for this run, or says why it cannot be had and with which exit status to leave.</summary>
public static class DataFolderAccess
{
    /// <summary>Exit status when another game runs on the same data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The lock, held until disposed; null with the exit status (2 unusable, 3 in use) after printing the problem.</summary>
    public static DataFolderLock? Take(string folder, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        try { return DataFolderLock.Take(folder); }
        catch (DataFolderException ex) when (ex.InUse)
        {
            error.WriteLine($"{ex.Message}.");
            exitCode = AlreadyRunning;
        }
        catch (DataFolderException ex)
        {
            error.WriteLine($"velmora: {ex.Message} Choose another folder with --data-dir DIR.");
            exitCode = LaunchCommand.UsageError;
        }
        return null;
    }
}
