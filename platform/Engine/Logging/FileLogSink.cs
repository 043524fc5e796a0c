namespace Orvo.Engine;

/// <summary>
/// Appends entries, one per line with a time stamp, to a log file. Past <see cref="DefaultRotateBytes"/> (or the size given) the file becomes
/// PATH.1 (PATH.1 becomes PATH.2 and so on, the oldest of <see cref="KeptOldFiles"/> is dropped) and a new one starts.
/// A log that cannot be written never stops the game: it says so once on the console and drops entries.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size at which the log is rotated.</summary>
    public const long DefaultRotateBytes = 2 * 1024 * 1024;
    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int KeptOldFiles = 3;

    private readonly string _path;
    private readonly long _rotateBytes;
    private LineFile _file;
    private bool _rotationFailed;

    public FileLogSink(string path, long rotateBytes = DefaultRotateBytes)
    {
        _path = Path.GetFullPath(path);
        _rotateBytes = rotateBytes;
        _file = Open();
        if (_file.Length >= _rotateBytes) Rotate();
    }

    public void Write(LogEntry entry)
    {
        var line = $"{DateTime.UtcNow:O} {entry}";
        if (_file.IsOpen && _file.Length > 0 && _file.Length + line.Length >= _rotateBytes) Rotate();
        _file.Append(line);
    }

    private LineFile Open() => new(_path, "The log file", Report);

    private void Rotate()
    {
        if (_rotationFailed) return;
        _file.Dispose();
        try
        {
            for (var n = KeptOldFiles - 1; n >= 1; n--)
                if (File.Exists($"{_path}.{n}")) File.Move($"{_path}.{n}", $"{_path}.{n + 1}", overwrite: true);
            File.Move(_path, $"{_path}.1", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _rotationFailed = true;
            Report($"The log file {_path} cannot be rotated ({ex.Message}); it grows on.");
        }
        _file = Open();
    }

    // Only the console is told, since the log file is the thing that fails.
    private static void Report(string message) => ConsoleLogSink.WriteLine(new LogEntry(LogLevel.Warning, message, null, null));

    public void Dispose() => _file.Dispose();
}
