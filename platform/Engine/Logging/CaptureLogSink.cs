/*
 * Entries pile up in one list in write order, and the queries scan that list until it is cleared.
 */
namespace Orvo.Engine;

/// <summary>Keeps every entry in memory so tests can assert on messages.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(LogEntry entry) => _entries.Add(entry);

    /// <summary>
    /// Filtered lazily, at each enumeration, so writing while looping over the result throws.
    /// </summary>
    public IEnumerable<LogEntry> OfLevel(LogLevel level) => _entries.Where(e => e.Level == level);

    /// <summary>
    /// Case-sensitive, and searches only the message, not the context or exception; a null level
    /// matches every level.
    /// </summary>
    public bool Contains(string text, LogLevel? level = null) =>
        _entries.Any(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
