using System.Diagnostics;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>What one played level cost: frames, wall-clock time and managed bytes allocated on this thread.</summary>
public readonly record struct LevelPlay(string Scene, int Frames, double Seconds, long AllocatedBytes, int AllocatingFrames, bool Finished)
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs frames of the loaded level until <paramref name="finished"/> says it ended or the frame limit is reached.</summary>
    public static LevelPlay Run(EngineHost host, string scene, Func<bool> finished, int frameLimit)
    {
        var frames = 0;
        var allocatingFrames = 0;
        var startBytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var done = false;
        while (frames < frameLimit && !(done = finished()))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(FrameSeconds);
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
            frames++;
        }
        clock.Stop();
        return new LevelPlay(scene, frames, clock.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - startBytes, allocatingFrames, done);
    }

    public double FramesPerSecond => Frames / Seconds;
    public double MicrosecondsPerFrame => Seconds * 1e6 / Frames;
    public double BytesPerFrame => (double)AllocatedBytes / Frames;
}
