namespace Orvo.Engine;

/// <summary>Sends log entries to its sinks; repeated identical errors are written at most once per second.</summary>
public sealed class Logger
{
    private const double RepeatWindow = 1.0;

    private readonly List<ILogSink> _sinks = new();
    private readonly Dictionary<string, double> _lastRepeat = new();
    private readonly Func<double> _now;
    private double _lastPrune;

    /// <summary>Makes a logger; <paramref name="realNow"/> gives the real time used to hold back repeats (the system's clock when null).</summary>
    public Logger(Func<double>? realNow = null) => _now = realNow ?? (() => Environment.TickCount64 / 1000.0);

    /// <summary>Where entries go, in the order added.</summary>
    public IReadOnlyList<ILogSink> Sinks => _sinks;

    /// <summary>How many exception messages are remembered for the repeat check.</summary>
    internal int RememberedRepeats => _lastRepeat.Count;

    /// <summary>Sends later entries to the sink too.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink);
    /// <summary>Stops sending entries to the sink.</summary>
    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>Logs information.</summary>
    public void Info(string message, object? context = null)
    {
        if (Takes(LogLevel.Info)) Write(new LogEntry(LogLevel.Info, message, context, null));
    }

    /// <summary>Logs information written as an interpolated string, formatted only when a sink takes it.</summary>
    public void Info([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref InfoText message, object? context = null)
    {
        if (Takes(LogLevel.Info)) Write(new LogEntry(LogLevel.Info, message.ToStringAndClear(), context, null));
    }

    /// <summary>Whether an entry of the level reaches anyone: a sink that takes it, or the console when there is no sink.</summary>
    public bool Takes(LogLevel level)
    {
        if (_sinks.Count == 0) return true;
        foreach (var sink in _sinks)
            if (sink.Takes(level)) return true;
        return false;
    }
    /// <summary>Logs a warning.</summary>
    public void Warning(string message, object? context = null) => Write(new LogEntry(LogLevel.Warning, message, context, null));
    /// <summary>Logs an error.</summary>
    public void Error(string message, object? context = null) => Write(new LogEntry(LogLevel.Error, message, context, null));

    /// <summary>Logs an exception; the same message from the same context is written at most once per real second.</summary>
    public void Exception(Exception exception, object? context = null)
    {
        var key = $"{exception.GetType().FullName}|{exception.Message}|{(context as EngineObject)?.InstanceId}";
        var now = _now();
        PruneRepeats(now);
        if (_lastRepeat.TryGetValue(key, out var last) && IsRepeat(now, last)) return;
        _lastRepeat[key] = now;
        Write(new LogEntry(LogLevel.Exception, exception.Message, context, exception));
    }

    private static bool IsRepeat(double now, double last) => now - last < RepeatWindow && now >= last;

    // Messages that differ each time (ids, positions) would otherwise pile up for the whole run; at most once
    // per window, forget those whose window has passed.
    private void PruneRepeats(double now)
    {
        if (IsRepeat(now, _lastPrune)) return;
        _lastPrune = now;
        foreach (var (key, last) in _lastRepeat)
            if (!IsRepeat(now, last)) _lastRepeat.Remove(key);
    }

    private void Write(LogEntry entry)
    {
        if (_sinks.Count == 0) { Console.Error.WriteLine(entry.ToString()); return; }
        foreach (var sink in _sinks)
            if (sink.Takes(entry.Level)) sink.Write(entry);
    }
}
