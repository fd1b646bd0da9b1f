using System.Diagnostics;
using Mall.Content;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.Configuration;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Bench.Guests;

/// <summary>
/// The full mall: every room built (the supermarket with its shelves and checkouts bought), its
/// guests walking, shopping, queueing, paying and leaving, topped up to <see cref="Crowd"/> (the
/// spawner's cap is 14 per open room), with the hero serving at the first toy store's desk (the
/// busiest one to stand at) and shelves restocked every ten seconds as a helper would. Frame times, bytes per
/// frame, and how many products were taken and payments made while measuring.
/// </summary>
public static class GuestBench
{
    private const int Crowd = 170;
    private const int Frames = 3600;
    private const int RestockEvery = 600;

    private static readonly (string Room, RoomContentType State)[] Rooms =
    [
        ("M1", RoomContentType.ToysStore), ("M2", RoomContentType.ToysStore), ("M3", RoomContentType.ToysStore),
        ("M4", RoomContentType.ToysStore), ("M5", RoomContentType.ToysStore), ("M6", RoomContentType.ToysStore),
        ("M7", RoomContentType.ToysStore), ("L1", RoomContentType.Supermarket),
        ("S1", RoomContentType.Coffee), ("S2", RoomContentType.IceCream), ("S3", RoomContentType.Balloons), ("S4", RoomContentType.Candies),
    ];

    public static void Run(TextWriter output)
    {
        var saves = Path.Combine(Path.GetTempPath(), "mall-guest-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = Start(saves);
            var world = host.World;
            var scene = world.Scenes.FindFirst<SceneContext>(includeInactive: true)!;
            var guests = scene.Container.Resolve<IGuestFactory>();
            var spawner = scene.Container.Resolve<TempAISpawner>();
            var shelves = world.Scenes.FindAll<Shelf>();
            var desk = world.Scenes.FindAll<SmallStore>().First(s => s.Owner!.Name == "M1").SceneObject.GetComponentInChildren<Cashbox>()!;
            var hero = world.Scenes.FindFirst<Hero>()!;
            var serving = new Serving(guests.Guests, shelves, world, hero, desk);

            // Grow the crowd: the spawner adds one guest per half second; top it up to the crowd size.
            while (guests.Guests.Count < Crowd)
            {
                if (world.Time.FrameCount % 6 == 0) spawner.Spawn();
                serving.Before();
                host.RunFrames(1);
            }

            for (var i = 0; i < 1200; i++)
            {
                serving.Before();
                host.RunFrames(1);
            }

            serving.Count();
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
                serving.Before();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                world.Frame(HeadlessHost.FrameTime);
                stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
                serving.After();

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
            output.WriteLine($"{"",-28} guests {fewest}..{most}; products taken {serving.Taken}, payments {serving.Paid}; bytes per frame: median {bytes[Frames / 2]} B, p99 {bytes[(int)(Frames * 0.99)]} B; {allocating} of {Frames} frames allocate");
            quiet.Sort();
            output.WriteLine($"{"",-28} frames in which no guest came or went, nor had come the frame before: {quiet.Count}, of which {quiet.Count(b => b > 0)} allocate (mean {quiet.Average():0} B, median {quiet[quiet.Count / 2]} B, max {quiet[^1]} B)");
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

        // Guests walk past the large room from the second level on.
        var container = host.World.Scenes.FindFirst<SceneContext>(includeInactive: true)!.Container;
        var level = container.Resolve<PlayerLevel>();
        level.AddExp(level.GetLevelExpGoal(1));
        if (!host.RunUntil(() => level.Level >= 2, 600)) throw new InvalidOperationException("The second level never came.");

        var market = host.World.Scenes.FindAll<Market>().Single();
        foreach (var spot in market.SceneObject.GetComponentsInChildren<BuyRect>(includeInactive: true))
            if (spot.HasEstate && spot.RectData?.Label is "Shelf" or "Checkout") spot.Estate.Buy();
        host.RunFrames(60);
        return host;
    }

    /// <summary>The hero at the desk, shelves refilled, and the products and payments counted, outside the measured frame.</summary>
    private sealed class Serving(IReadOnlyList<Guest> guests, List<Shelf> shelves, World world, Hero hero, Cashbox desk)
    {
        private readonly HashSet<Guest> served = [];
        private int charges;

        public int Taken { get; private set; }

        public int Paid { get; private set; }

        public void Count()
        {
            Taken = 0;
            Paid = 0;
        }

        public void Before()
        {
            hero.Transform.Position = desk.Transform.Position;
            if (world.Time.FrameCount % RestockEvery == 0)
                foreach (var shelf in shelves) shelf.Charges = shelf.MaxCharges;
            charges = Charges();
        }

        public void After()
        {
            Taken += Math.Max(0, charges - Charges());
            for (var i = 0; i < guests.Count; i++)
            {
                var guest = guests[i];
                if (guest.ServiceProgress < 1f) served.Remove(guest);
                else if (served.Add(guest)) Paid++;
            }
        }

        private int Charges()
        {
            var sum = 0;
            foreach (var shelf in shelves) sum += shelf.Charges;
            return sum;
        }
    }
}
