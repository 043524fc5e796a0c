using System.Diagnostics;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>
/// What the frames of one played level cost: their number, wall-clock time, the process's CPU time over the same loop
/// (which leaves out other processes on a shared core) and managed bytes allocated on this thread.
/// </summary>
public readonly record struct LevelPlay(string Scene, int Frames, double Seconds, double CpuSeconds, long AllocatedBytes, int AllocatingFrames, bool Finished)
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Runs frames of the loaded level until <paramref name="finished"/> holds or the frame limit is reached. The time is
    /// the loop's wall clock, the player's input before each frame included; the bytes are those of the frames alone.
    /// </summary>
    public static LevelPlay Run(EngineHost host, string scene, Action beforeFrame, Func<bool> finished, int frameLimit)
    {
        var frames = 0;
        var allocatingFrames = 0;
        long bytes = 0;
        var done = false;
        var start = Stopwatch.GetTimestamp();
        var cpuStart = ProcessCpuClock.Seconds;
        while (frames < frameLimit && !(done = finished()))
        {
            beforeFrame();
            var startBytes = GC.GetAllocatedBytesForCurrentThread();
            host.Step(FrameSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
            if (allocated != 0) allocatingFrames++;
            bytes += allocated;
            frames++;
        }
        var cpu = ProcessCpuClock.Seconds - cpuStart;
        return new LevelPlay(scene, frames, Stopwatch.GetElapsedTime(start).TotalSeconds, cpu, bytes, allocatingFrames, done);
    }

    public double FramesPerSecond => Frames / Seconds;
    public double FramesPerCpuSecond => Frames / CpuSeconds;
    public double MicrosecondsPerFrame => Seconds * 1e6 / Frames;
    public double BytesPerFrame => (double)AllocatedBytes / Frames;
}
