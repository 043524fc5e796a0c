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

        Assert.Equal(503, sink.Entries.Count);
        Assert.Equal(1, log.RememberedRepeats);
    }
}
