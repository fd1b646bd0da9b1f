using System.Diagnostics;
using Mall.Content;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Game;
using Mall.Game.Configuration;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Bench.Guests;

/// <summary>
/// The real mall with every room open to visitors and its guests walking, looking round,
/// queueing and leaving: frame times and bytes per frame once the crowd has grown to
/// <see cref="Crowd"/>, topped up by the spawner itself (its cap is 14 per open room).
/// </summary>
public static class GuestBench
{
    private const int Crowd = 170;
    private const int Frames = 3600;

    private static readonly (string Room, RoomContentType State)[] Rooms =
    [
        ("M1", RoomContentType.ToysStore), ("M2", RoomContentType.ToysStore), ("M3", RoomContentType.ToysStore),
        ("M4", RoomContentType.ToysStore), ("M5", RoomContentType.ToysStore), ("M6", RoomContentType.ToysStore),
        ("M7", RoomContentType.ToysStore), ("L1", RoomContentType.Locked), ("Stuff", RoomContentType.Locked),
        ("S1", RoomContentType.Coffee), ("S2", RoomContentType.IceCream), ("S3", RoomContentType.Balloons), ("S4", RoomContentType.Candies),
    ];

    public static void Run(TextWriter output)
    {
        var saves = Path.Combine(Path.GetTempPath(), "mall-guest-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = Start(saves);
            var world = host.World;
            var scene = world.Scenes.FindFirst<Mall.Engine.Injection.SceneContext>(includeInactive: true)!;
            var guests = scene.Container.Resolve<IGuestFactory>();
            var spawner = scene.Container.Resolve<TempAISpawner>();

            // Grow the crowd: the spawner adds one guest per half second; top it up to the crowd size.
            while (guests.Guests.Count < Crowd)
            {
                if (world.Time.FrameCount % 6 == 0) spawner.Spawn();
                host.RunFrames(1);
            }

            host.RunFrames(600);
            var stats = new FrameStats($"mall, {Crowd} guests", Frames);
            var bytes = new long[Frames];
            var quiet = new List<long>(Frames);
            var fewest = int.MaxValue;
            var most = 0;
            var settled = true;
            for (var i = 0; i < Frames; i++)
            {
                // Taken before the top-up: a guest made here, or one made and one gone in the
                // same frame, changes the last guest; one gone changes the count.
                var before = (guests.Guests.Count, guests.Guests[^1]);
                if (guests.Guests.Count < Crowd) spawner.Spawn();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                world.Frame(HeadlessHost.FrameTime);
                stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
                // The frame after a guest came counts neither: its components start in it.
                var still = (guests.Guests.Count, guests.Guests[^1]) == before;
                if (still && settled) quiet.Add(bytes[i]);
                settled = still;
                fewest = Math.Min(fewest, guests.Guests.Count);
                most = Math.Max(most, guests.Guests.Count);
            }

            stats.AllocatedBytes = bytes.Sum();
            stats.Print(output);
            Array.Sort(bytes);
            var allocating = bytes.Count(b => b > 0);
            output.WriteLine($"{"",-28} guests {fewest}..{most}; bytes per frame: median {bytes[Frames / 2]} B, p99 {bytes[(int)(Frames * 0.99)]} B; {allocating} of {Frames} frames allocate");
            quiet.Sort();
            output.WriteLine($"{"",-28} frames in which no guest came or went, nor had come the frame before: {quiet.Count}, of which {quiet.Count(b => b > 0)} allocate (median {quiet[quiet.Count / 2]} B, max {quiet[^1]} B)");
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    private static HeadlessHost Start(string saves)
    {
        var host = new HeadlessHost();
        GameContent.Start(host.World, new GameStartOptions(AssetStore.FindDefaultRoot(), saves, DevMode: false));
        ConfigurableStart.Instance!.RuntimeConfig = new StartConfig { roomsInitData = [.. Rooms.Select(r => new RoomData { KeyName = r.Room, State = r.State })] };
        if (!host.RunUntil(() => host.World.Scenes.ActiveSceneName == "Main", 600))
            throw new InvalidOperationException("The main scene did not start.");
        host.RunFrames(60);
        return host;
    }
}
