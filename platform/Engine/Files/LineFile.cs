using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// A file that whole lines are appended to (O_APPEND, one write per line, a half-written line cut off again), so a
/// crash or a full disk never leaves a torn line. It never throws: when the file cannot be opened or written, the
/// report callback hears it once, lines are dropped, and it hears again once writing works.
/// </summary>
public sealed class LineFile : IDisposable
{
    private readonly string _what;
    private readonly Action<string> _report;
    private SafeFileHandle? _handle;
    private long _dropped;

    /// <summary>Opens <paramref name="path"/> for appending; <paramref name="what"/> names it in reports ("The log file").</summary>
    public LineFile(string path, string what, Action<string> report)
    {
        Path = path;
        _what = what;
        _report = report;
        try
        {
            _handle = UnixFileProbe.OpenForAppend(path);
            Length = RandomAccess.GetLength(_handle);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report($"{what} {path} cannot be opened ({(ex is RefusedFileException refused ? refused.Reason : ex.Message.TrimEnd('.'))}); play goes on without it.");
        }
    }

    public string Path { get; }

    /// <summary>False when the file could not be opened; lines are then dropped without a further word.</summary>
    public bool IsOpen => _handle is not null;

    /// <summary>Bytes in the file, as far as this writer knows.</summary>
    public long Length { get; private set; }

    /// <summary>Appends the text and a line end; false (reported the first time) when it could not be written.</summary>
    public bool Append(string line)
    {
        if (_handle is null) return false;
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var before = -1L;
        try
        {
            before = RandomAccess.GetLength(_handle);
            UnixFileProbe.AppendAll(_handle, bytes);
        }
        catch (IOException ex)
        {
            if (before >= 0) CutBackTo(before);
            if (_dropped++ == 0) _report($"{_what} {Path} cannot be written ({ex.Message}); its lines are dropped until it can be written again.");
            return false;
        }
        Length = before + bytes.Length;
        if (_dropped > 0) _report($"{_what} {Path} is written again; {_dropped} lines were dropped.");
        _dropped = 0;
        return true;
    }

    // A write the disk cut short leaves the start of a line; take it back so the next line does not join it.
    private void CutBackTo(long length)
    {
        try { if (RandomAccess.GetLength(_handle!) > length) RandomAccess.SetLength(_handle!, length); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
