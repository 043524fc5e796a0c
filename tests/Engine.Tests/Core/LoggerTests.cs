/*
 * Checks two savings in the logger: repeated exceptions are held back for a second, and
 * information that no sink takes costs nothing. The first test drives time by hand through the
 * clock passed to the logger; the second measures allocations and counts how often an interpolated
 * argument is evaluated.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class LoggerTests
{
    [Fact]
    public void Repeated_exceptions_are_written_once_per_second_and_old_messages_are_forgotten()
    {
        var now = 0.0;
        var log = new Logger(() => now);
        var sink = new CaptureLogSink();
        log.AddSink(sink);

        log.Exception(new InvalidOperationException("stuck"));
        now = 0.5;
        log.Exception(new InvalidOperationException("stuck"));
        for (var i = 0; i < 500; i++) log.Exception(new InvalidOperationException($"piece {i} stuck"));
        now = 1.2;
        log.Exception(new InvalidOperationException("stuck"));
        now = 1.4;
        log.Exception(new InvalidOperationException("stuck"));
        now = 3.0;
        log.Exception(new InvalidOperationException("late"));

        // Written are "stuck" at 0 and 1.2, the 500 different pieces and "late"; the repeats at
        // 0.5 and 1.4 come within a second of a written one.
        Assert.Equal(503, sink.Entries.Count);
        // By 3.0 the earlier messages are over a second old, which leaves only "late".
        Assert.Equal(1, log.RememberedRepeats);
    }

    [Fact]
    public void Information_nobody_takes_is_neither_formatted_nor_made_and_a_sink_that_takes_it_gets_the_text()
    {
        var log = new Logger();
        var warningsOnly = new WarningsOnly();
        log.AddSink(warningsOnly);
        var evaluated = 0;
        int Count() => ++evaluated;

        log.Info($"piece {Count()} at {1.5f}");
        // Measured after one identical call, so that first-use costs do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Info($"piece {Count()} at {1.5f}");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((0, 0), (evaluated, warningsOnly.Written));

        var capture = new CaptureLogSink();
        log.AddSink(capture);
        log.Info($"piece {Count()} added");
        log.Warning("late");
        // The number is 1 because the two earlier calls never ran Count.
        Assert.Equal(["piece 1 added", "late"], capture.Entries.Select(e => e.Message));
        Assert.Equal(1, warningsOnly.Written);
    }

    private sealed class WarningsOnly : ILogSink
    {
        public int Written { get; private set; }
        public bool Takes(LogLevel level) => level != LogLevel.Info;
        public void Write(LogEntry entry) => Written++;
    }
}
