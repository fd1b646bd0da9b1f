using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Mall.Game.Tests.Businesses;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Guests;

/// <summary>
/// The real mall full of guests walking, looking round, queueing and leaving must not feed the
/// collector. Making and destroying a guest may allocate; everything between must not.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class GuestAllocationTests : IDisposable
{
    private const int Crowd = 170;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_frame_in_which_no_guest_comes_or_goes_allocates_nothing()
    {
        using var run = GuestRun.Start(
            saves.Path,
            ("M1", RoomContentType.ToysStore), ("M2", RoomContentType.ToysStore), ("M3", RoomContentType.ToysStore),
            ("M4", RoomContentType.ToysStore), ("M5", RoomContentType.ToysStore), ("M6", RoomContentType.ToysStore),
            ("M7", RoomContentType.ToysStore), ("S1", RoomContentType.Coffee), ("S2", RoomContentType.IceCream),
            ("S3", RoomContentType.Balloons), ("S4", RoomContentType.Candies));
        var world = run.Host.World;
        var guests = run.Resolve<IGuestFactory>().Guests;
        var spawner = run.Resolve<TempAISpawner>();

        // The crowd comes first, a guest every tenth of a second; from then on every guest who
        // leaves is replaced at once, beside the spawner's own. A frame in which a guest came or
        // went does not count, nor the one after a guest came, in which its components start.
        // The long warm-up lets the crowd reach every corner of the mall, whose physics cells
        // are made on their first visit.
        while (guests.Count < Crowd)
        {
            if (world.Time.FrameCount % 6 == 0) spawner.Spawn();
            run.Host.RunFrames(1);
        }

        // The factory lists guests in the order it made them: a newcomer changes the last one, a
        // leaver the count, even when both happen in one frame.
        var crowd = (guests.Count, guests[^1]);
        var quiet = true;
        FrameAllocations.AssertNone(world, warmUp: 3600, measured: 1200, () =>
        {
            var before = crowd;
            var settled = quiet;
            if (guests.Count < Crowd) spawner.Spawn();
            world.Frame(HeadlessHost.FrameTime);
            crowd = (guests.Count, guests[^1]);
            quiet = crowd == before;
            return quiet && settled;
        });

        Assert.InRange(guests.Count, Crowd - 10, Crowd + 20);
    }

    [Fact]
    public void Guests_looking_round_queueing_being_served_packing_and_carrying_their_goods_allocate_nothing()
    {
        using var run = GuestRun.Start(saves.Path, ("M3", RoomContentType.ToysStore));
        var world = run.Host.World;
        var store = world.Scenes.FindAll<SmallStore>().Single();
        var desk = store.SceneObject.GetComponentInChildren<Cashbox>()!;
        var hero = world.Scenes.FindFirst<Hero>()!;
        var guests = run.Resolve<IGuestFactory>().Guests;
        var hands = new Dictionary<Guest, Hands>();
        var woken = 0;
        world.ComponentLiveChanged += (_, live) => woken += live ? 1 : 0;
        var serving = 0;

        // The hero serves at the desk and the shelves are topped up every ten seconds, so that
        // guests keep buying. Frames in which something is made or woken (a guest, a product, a
        // bag, a bar, cash from the pool), goods change hands or cash lands do not count: those
        // allocate by design. Everything between (walks, looks, queueing, waiting to be served,
        // the bar's pulse, goods hopping into the bag, flights) must not.
        var crowd = (guests.Count, Last: (Guest?)null);
        var quiet = true;
        bool Frame()
        {
            var (before, settled, wokenBefore) = (crowd, quiet, woken);
            hero.Transform.Position = desk.Transform.Position;
            if (world.Time.FrameCount % 600 == 0)
                foreach (var shelf in store.shelves) shelf.Charges = shelf.MaxCharges;
            var (carried, cash) = (Carried(guests, hands), store.Cashpile.IncomingsCount);
            world.Frame(HeadlessHost.FrameTime);
            crowd = (guests.Count, guests.Count > 0 ? guests[^1] : null);
            quiet = crowd == before;
            if (!quiet)
                foreach (var guest in guests)
                    if (!hands.ContainsKey(guest)) hands[guest] = guest.GetComponent<GameObjectContext>()!.Container.Resolve<Hands>();
            var handed = Carried(guests, hands) != carried || store.Cashpile.IncomingsCount != cash;
            var counts = quiet && settled && woken == wokenBefore && !handed;
            if (counts && Serving(guests) > 0) serving++;
            return counts;
        }

        FrameAllocations.AssertNone(world, warmUp: 7200, measured: 3600, Frame);

        // Each window of an hour's minute holds a few services of a second each.
        Assert.True(serving > 300, $"only {serving} frames of serving were measured");
    }

    [Fact]
    public void Guests_taking_products_and_goods_paying_and_leaving_with_their_bags_allocate_nothing()
    {
        using var run = GuestRun.Start(saves.Path, ("M3", RoomContentType.ToysStore), ("S2", RoomContentType.Coffee));
        var world = run.Host.World;
        var store = world.Scenes.FindAll<SmallStore>().Single();
        var stall = world.Scenes.FindAll<Stall>().Single();
        var desk = store.SceneObject.GetComponentInChildren<Cashbox>()!;
        var hero = world.Scenes.FindFirst<Hero>()!;
        var guests = run.Resolve<IGuestFactory>().Guests;
        var stallServer = new BusinessServers(run, desks: false);
        var (taken, paid, left, made) = (0, 0, 0, 0);

        // An item wakes for the first time when the pool has to make it: it has none to hand out.
        var known = new HashSet<PhysicItem>(4096, ReferenceEqualityComparer.Instance);
        world.ComponentLiveChanged += (component, live) => made += live && component is PhysicItem item && known.Add(item) ? 1 : 0;

        // The hero serves at the desk, someone at the stall, and the shelves are topped up every
        // ten seconds. Products, goods, bags and cash come from the item pool and go back to it
        // (bags and goods with their guests as they go), so only a frame in which a guest comes
        // or goes (or the one after a guest came, in which its components start) may allocate,
        // and one in which the pool has to make an item, which must be rare once it is warm.
        var crowd = (guests.Count, Last: (Guest?)null);
        var quiet = true;
        var grown = 0;
        var warm = world.Time.FrameCount + 7200;
        bool Frame()
        {
            var (before, settled, madeBefore) = (crowd, quiet, made);
            hero.Transform.Position = desk.Transform.Position;
            if (world.Time.FrameCount % 600 == 0)
            {
                foreach (var shelf in store.shelves) shelf.Charges = shelf.MaxCharges;
                stall.Shelf.Charges = stall.Shelf.MaxCharges;
            }

            var (charges, cash) = (Charges(store, stall), store.Cashpile.IncomingsCount);
            world.Frame(HeadlessHost.FrameTime);
            stallServer.Update();
            crowd = (guests.Count, guests.Count > 0 ? guests[^1] : null);
            quiet = crowd == before;
            if (world.Time.FrameCount <= warm) return false;
            if (made != madeBefore) grown++;
            left += Math.Max(0, before.Count - guests.Count);
            if (!quiet || !settled || made != madeBefore) return false;
            taken += Math.Max(0, charges - Charges(store, stall));
            paid += Math.Max(0, store.Cashpile.IncomingsCount - cash);
            return true;
        }

        FrameAllocations.AssertNone(world, warmUp: 7200, measured: 3600, Frame);

        // An item that never went back would be made again for every visit.
        Assert.True(grown <= 5, $"the item pool had to make items in {grown} of the measured frames");
        Assert.True(taken > 20, $"only {taken} products and goods were taken in the measured frames");
        Assert.True(paid > 5, $"only {paid} payments began in the measured frames");
        Assert.True(left > 5, $"only {left} guests left with their goods while measuring");
    }

    private static int Charges(SmallStore store, Stall stall)
    {
        var charges = stall.Shelf.Charges;
        foreach (var shelf in store.shelves) charges += shelf.Charges;
        return charges;
    }

    private static int Carried(IReadOnlyList<Guest> guests, Dictionary<Guest, Hands> hands)
    {
        var carried = 0;
        for (var i = 0; i < guests.Count; i++)
            if (hands.TryGetValue(guests[i], out var h)) carried += h.CountItems(HandType.LeftHand) + h.CountItems(HandType.RightHand);
        return carried;
    }

    private static int Serving(IReadOnlyList<Guest> guests)
    {
        var serving = 0;
        for (var i = 0; i < guests.Count; i++)
            if (guests[i].IsNeedService) serving++;
        return serving;
    }
}
