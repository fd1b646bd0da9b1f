using System.Diagnostics;
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Navigation;

namespace Mall.Bench;

/// <summary>
/// Path queries on the synthetic mall between random guest-walkable points (time and bytes per
/// query), the bake, and the re-bake after a doorway obstacle is switched.
/// </summary>
public static class PathBench
{
    private const int Queries = 20000;
    private const int Switches = 400;

    public static void Run(TextWriter output)
    {
        // The first mall pays for compiling the baker; the second one's bake is what a scene load costs.
        new SyntheticMall().Mesh.Refresh();
        var mall = new SyntheticMall();
        var mesh = mall.Mesh;
        var bakeStart = Stopwatch.GetTimestamp();
        mesh.Refresh();
        var bake = Stopwatch.GetElapsedTime(bakeStart).TotalMilliseconds;
        var points = RandomPoints(mall, new GameRandom(9), 2000);
        var path = new NavPath(64);

        // Warm-up: tiered-up code and every buffer at its steady size.
        for (var i = 0; i < 5000; i++) mesh.CalculatePath(points[i % points.Length], points[(i * 7 + 3) % points.Length], SyntheticMall.GuestMask, path);

        var times = new FrameStats("path", Queries);
        var complete = 0;
        var corners = 0L;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Queries; i++)
        {
            var from = points[(i * 13) % points.Length];
            var to = points[((i * 31) + 17) % points.Length];
            var start = Stopwatch.GetTimestamp();
            var status = mesh.CalculatePath(from, to, SyntheticMall.GuestMask, path);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (status == NavPathStatus.Complete) complete++;
            corners += path.CornerCount;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        output.WriteLine($"{"path queries, synthetic mall",-28} queries {Queries,6}  p50 {Micro(times, 0.5)} us  p99 {Micro(times, 0.99)} us  max {Micro(times, 1)} us  bytes/query {bytes / (double)Queries:0.##}");
        output.WriteLine($"{"",-28} {mesh.RegionCount} regions, {complete * 100.0 / Queries:0.#}% complete, {corners / (double)Queries:0.0} corners a path, bake {bake:0.0} ms");
        Switch(mall, output);
    }

    /// <summary>Switches one doorway at a time and times the re-bake of the tiles around it (what the next query would do first).</summary>
    private static void Switch(SyntheticMall mall, TextWriter output)
    {
        for (var i = 0; i < mall.Doors.Count * 4; i++)
        {
            mall.Doors[i % mall.Doors.Count].Enabled = !mall.Doors[i % mall.Doors.Count].Enabled;
            mall.Mesh.Refresh();
        }

        var times = new FrameStats("switch", Switches);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Switches; i++)
        {
            var door = mall.Doors[i % mall.Doors.Count];
            door.Enabled = !door.Enabled;
            var start = Stopwatch.GetTimestamp();
            mall.Mesh.Refresh();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        output.WriteLine($"{"re-bake after a door switch",-28} switches {Switches,5}  p50 {Micro(times, 0.5)} us  p99 {Micro(times, 0.99)} us  max {Micro(times, 1)} us  bytes/switch {bytes / (double)Switches:0.##}");
    }

    private static Vector3[] RandomPoints(SyntheticMall mall, GameRandom random, int count)
    {
        var points = new List<Vector3>(count);
        while (points.Count < count)
        {
            var floor = mall.Floors[random.Range(0, mall.Floors.Count)];
            var point = floor.Center + new Vector3(random.Range(-0.5f, 0.5f) * floor.Size.X, 0f, random.Range(-0.5f, 0.5f) * floor.Size.Y);
            if (mall.Mesh.SamplePosition(point, 0.5f, SyntheticMall.GuestMask, out var hit)) points.Add(hit.Position);
        }

        return points.ToArray();
    }

    private static string Micro(FrameStats times, double percentile) => $"{times.Percentile(percentile) * 1000.0,7:0.0}";
}
