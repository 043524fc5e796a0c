/*
 * Overfills a ServiceCallLog with numbered calls and checks that it stays within its capacity and
 * holds an unbroken run of the latest ones.
 */
using Orvo.Engine;

namespace Velmora.Reliability.Tests.Soak;

public class RecordingLogTests
{
    [Fact]
    public void The_recording_services_log_keeps_the_latest_calls_and_lets_the_oldest_go()
    {
        var log = new ServiceCallLog();

        for (var i = 0; i <= ServiceCallLog.Capacity * 2; i++) log.Record("Audio", "Play", i);

        Assert.InRange(log.Calls.Count, ServiceCallLog.Capacity / 2, ServiceCallLog.Capacity);
        Assert.Equal(ServiceCallLog.Capacity * 2, log.Calls[^1].Arguments[0]);
        // With a capacity of 100 and 60 calls left, the numbers would have to run from 141 to 200.
        Assert.Equal(Enumerable.Range(ServiceCallLog.Capacity * 2 - log.Calls.Count + 1, log.Calls.Count), log.Calls.Select(c => (int)c.Arguments[0]!));
    }
}
