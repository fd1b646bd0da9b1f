/*
 * Steps a host's world at the fixed frame time, discards the warm-up frames, then times each
 * measured frame on the wall clock and returns the samples unprinted.
 */
using System.Diagnostics;
using Mall.Engine.Hosting;

namespace Mall.Bench;

/// <summary>Runs a headless world frame by frame and measures each frame.</summary>
public static class FrameBench
{
    public static FrameStats Measure(string name, HeadlessHost host, int warmupFrames, int frames, Action? beforeFrame = null)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            beforeFrame?.Invoke();
            host.World.Frame(HeadlessHost.FrameTime);
        }

        var stats = new FrameStats(name, frames);
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // Runs outside the timed span but inside the allocation and collection counts, so
            // bytes this callback allocates on the thread are charged to the frames.
            beforeFrame?.Invoke();
            var start = Stopwatch.GetTimestamp();
            host.World.Frame(HeadlessHost.FrameTime);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Collecting a higher generation also counts for the lower ones, so Gen0 includes Gen1 and
        // Gen2.
        stats.Gen0 = GC.CollectionCount(0) - gen0;
        stats.Gen1 = GC.CollectionCount(1) - gen1;
        stats.Gen2 = GC.CollectionCount(2) - gen2;
        return stats;
    }
}
