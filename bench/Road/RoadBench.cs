using System.Diagnostics;
using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.TestSupport;
using Mall.TestSupport.Road;

namespace Mall.Bench.Road;

/// <summary>
/// The main road played by the scripted player, as the road test plays it: a new game from its
/// opening cut scene to level 2. It reports the wall time per minute of game time, each frame's
/// time and the bytes each frame allocates (frames only: the player's own work lies outside).
/// </summary>
public static class RoadBench
{
    private const int FrameCapacity = 1 << 16;

    public static void Run(TextWriter output)
    {
        // A throwaway road first, so that the measured one sees tiered-up code.
        Play(new FrameStats("warm-up", FrameCapacity));
        var stats = new FrameStats("main road", FrameCapacity);
        var (wall, gameSeconds, frames) = Play(stats);
        stats.Print(output);
        output.WriteLine($"{"",-28} {frames} frames, {gameSeconds:0.0} s of game time in {wall.TotalSeconds:0.000} s: {wall.TotalSeconds * 60 / gameSeconds:0.000} s per game minute");
    }

    private static (TimeSpan Wall, double GameSeconds, int Frames) Play(FrameStats stats)
    {
        using var saves = new TempFolder();
        using var run = new GameRun(saves.Path, playCutScene: true);
        var frames = 0;
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        void Frame(World world)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Frame(HeadlessHost.FrameTime);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            stats.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames++;
        }

        using var road = new MainRoad(run, Frame);
        var startTime = run.Host.World.Time.Time;
        var wall = Stopwatch.StartNew();
        road.Play();
        wall.Stop();
        stats.Gen0 = GC.CollectionCount(0) - gen0;
        stats.Gen1 = GC.CollectionCount(1) - gen1;
        stats.Gen2 = GC.CollectionCount(2) - gen2;
        return (wall.Elapsed, run.Host.World.Time.Time - startTime, frames);
    }
}
