/*
 * Runs guest graph nodes frame by frame in a test scene and checks paying, booking, queueing,
 * releasing and product flights. Most tests wire one node under test between a probe's "Go" output
 * and its named inputs, so calling Go starts the node and the probe's counters tell how often it
 * finished. The constructor puts the item, cash and constants services into the container before a
 * guest is spawned from it. Time moves only through RunFor or RunFrames, so each assertion holds
 * for the simulated moment reached by the calls above it.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Mall.Game.Tests.Guests;

namespace Mall.Game.Tests.Businesses;

/// <summary>A guest paying at the desk and booking from a queue's head, in a guest graph driven by a probe.</summary>
public sealed class PayingTests : IDisposable
{
    private readonly GuestScene scene = new();
    /// <summary>
    /// The same instance is bound as the item factory and handed to the currency spawner, so notes
    /// and goods come from and return to one place.
    /// </summary>
    private readonly CashItems cash = new();

    public PayingTests()
    {
        scene.Container.Bind<ItemsTransitor>().FromInstance(new ItemsTransitor(new ItemsTransitorSettings()));
        scene.Container.Bind<IItemsFactory>().FromInstance(cash);
        scene.Container.Bind<CurrencySpawner>().FromInstance(new CurrencySpawner(cash, new CurrencySettings()));
        scene.Container.Bind<Constants>().FromInstance(new Constants());
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds start, injector and probe, lets the caller wire its own node to the probe, then
    /// spawns a guest with that graph. The returned probe is the live node of the guest's graph
    /// instance, found by its name "probe"; the handle used while wiring belongs only to the
    /// builder.
    /// </summary>
    private (Guest Guest, ProbeNode Probe) Spawn(Action<GraphBuilder, NodeHandle> wire)
    {
        var g = new GraphBuilder("Test");
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var probe = g.Add(() => new ProbeNode("Done"), "probe");
        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        wire(g, probe);
        var guest = scene.Spawn(g.Build(), Vector3.Zero);
        // One frame passes before the graph instance is read, because the next line dereferences
        // it without a null check.
        scene.Host.RunFrames(1);
        return (guest, (ProbeNode)guest.GetComponent<GraphOwner>()!.Instance!.Nodes.Single(n => n.Name == "probe"));
    }

    /// <summary>
    /// Steps whole frames until at least the given time has passed, so it may overshoot by less
    /// than a frame. The small tolerance avoids an extra frame when summed frame times end a hair
    /// short of the target.
    /// </summary>
    private void RunFor(float seconds)
    {
        var clock = scene.Host.World.Time;
        var end = clock.Time + seconds;
        while (clock.Time < end - 1e-6) scene.Host.RunFrames(1);
    }

    [Fact]
    public void A_served_guest_packs_its_goods_100_ms_apart_gets_its_bag_after_them_and_pays_income_times_the_multiplier()
    {
        var room = scene.Scene.Create("M3").AddComponent(new Room { RwMultiplier = 3 });
        var spawner = scene.Scene.Create("Bags").AddComponent(new ItemsSpawner { prototype = Item("Bag", HandType.LeftHand) });
        // The spawner is built by hand, so its dependencies have to be injected before the graph
        // uses it.
        scene.Container.Inject(spawner);
        spawner.Transform.Position = new Vector3(0f, 1f, 3f);
        var pileObject = scene.Scene.Create("Pile");
        pileObject.Transform.Position = new Vector3(3f, 0f, 0f);
        var pile = pileObject.AddComponent(new ItemsPile { view = pileObject.AddComponent(new SquarePileView()) });
        // The pile gets the same transitor that the constructor bound, so its item flights run in
        // the same system as the others.
        pile.Construct(scene.Container.Resolve<ItemsTransitor>());
        var (guest, probe) = Spawn((g, p) =>
        {
            var pay = g.Add<PayAndTakeBag>("pay");
            g.Connect(p, "Go", pay, "In");
            g.Connect(pay, "Done", p, "Done");
            g.Set(pay, "Bags Spawner", spawner);
            g.Set(pay, "CashPile", pile);
        });
        // The room carries the multiplier of 3 and must be set before Go, since the payment is
        // worked out during the visit.
        guest.TargetRoom = room;
        var guestHands = HandsOf(guest);
        // ToList matters: a lazy query would instantiate three new toys on each enumeration, and
        // the later check on the goods would look at other objects than those put in the hand.
        var goods = Enumerable.Range(0, 3).Select(_ => scene.Host.World.Instantiate(Item("Toy", HandType.LeftHand), Vector3.Zero, Quaternion.Identity).GetComponent<PhysicItem>()!).ToList();
        foreach (var item in goods) guestHands.PutItem(item);

        probe.Go();
        RunFor(0.5f);
        Assert.True(guest.IsNeedService);
        // Half a second without service leaves all three toys in the hand, so packing waits for
        // the service and not for time.
        Assert.Equal(3, guestHands.CountItems(HandType.LeftHand));

        // Setting the progress to 1 completes the service directly, with no cash desk in the
        // scene.
        guest.ServiceProgress = 1f;
        scene.Host.RunFrames(2);
        Assert.False(guest.IsNeedService);
        // At least two of the three toys have left the hand after two frames; the 0.15 s that
        // follow cover the last one.
        Assert.InRange(guestHands.CountItems(HandType.LeftHand), 0, 1);
        RunFor(0.15f);
        Assert.Equal(0, guestHands.CountItems(HandType.LeftHand));
        RunFor(0.42f);
        Assert.All(goods, item => Assert.False(item.IsAlive()));
        // The bag leaves for the hand at 0.6 s and flies 0.8 s.
        RunFor(0.4f);
        // About 0.97 s have passed since the service (0.15 + 0.42 + 0.4, plus two frames), short
        // of the bag's landing at 0.6 + 0.8 = 1.4 s.
        Assert.Equal(0, probe["Done"]);

        // This brings the total to about 2.07 s, well past the landing at 1.4 s.
        RunFor(1.1f);
        Assert.Equal(1, probe["Done"]);
        Assert.Equal("Bag", guestHands.PeekItem(HandType.LeftHand)!.Name);
        // The progress is back at 0, so the finished service does not carry over to a later one.
        Assert.Equal(0f, guest.ServiceProgress);
        RunFor(1f);
        // Notes still flying to the pile are counted too, so the sum does not depend on their
        // landing. 30 is an income of 10 times the multiplier of 3.
        Assert.Equal(30, pile.GetEnumeratorIncludeTransitions().Sum(i => i.Count));
    }

    [Fact]
    public void Booking_is_retried_every_third_of_a_second_until_the_business_agrees()
    {
        // The seat is free but there is no stock, so missing charges alone make the business
        // refuse.
        var stall = Stall(charges: 0, seats: 1);
        var (_, probe) = Spawn((g, p) =>
        {
            var book = g.Add<TryBooking>("book");
            g.Connect(p, "Go", book, "In");
            g.Connect(book, "Done", p, "Done");
            g.Set(book, "Room", stall.Owner!);
        });

        probe.Go();
        RunFor(1f);
        Assert.Equal(0, probe["Done"]);
        stall.SetCharges(1);
        // 0.4 s is longer than the retry interval of a third of a second, so at least one attempt
        // falls after the restock.
        RunFor(0.4f);

        Assert.Equal(1, probe["Done"]);
        Assert.Equal(0, stall.FreePlaces);
    }

    [Fact]
    public void A_business_that_could_take_the_guest_but_has_a_queue_sends_it_to_the_queue_unbooked()
    {
        // Stock and seats are both available, which leaves the waiting guest as the only reason
        // not to book.
        var stall = Stall(charges: 3, seats: 2);
        var room = stall.Owner!;
        var entrance = scene.Scene.Create("Door").Transform;
        entrance.Position = new Vector3(0f, 0f, 6f);
        room.entrances.Add(entrance);
        room.GuestsQueue = scene.Queue(new Vector3(4f, 0f, 6f), new Vector3(0f, 0f, 6f));
        room.GuestsQueue.Push(scene.Scene.Create("Waiting").AddComponent(new Guest()), null, null);
        var pathObject = scene.Scene.Create("Path");
        var path = pathObject.AddComponent(new PathMetadata { spline = pathObject.AddComponent(new Engine.Splines.SplineComponent { Spline = new Engine.Splines.Spline([Vector3.Zero, new Vector3(0f, 0f, 20f)], Engine.Splines.SplineType.Linear) }) });
        // The path is 20 m long, so the room's entry at 0.5 lies at 10 m, ahead of the guest that
        // is created at 1 m.
        path.roomMetadatas.Add(new RoomMetadata(0.5f, room));
        // The graph is wired by hand here because the probe needs two inputs, and because the
        // guest must come from the factory that is also bound as IGuestFactory.
        var g = new GraphBuilder("Test");
        var start = g.Add<GraphStart>();
        var inject = g.Add<GraphInjector>();
        var probe = g.Add(() => new ProbeNode("Found", "Found Queue"), "probe");
        var look = g.Add<LookingForRoom>("look");
        g.Connect(start, PortNames.Out, inject, PortNames.Call);
        g.Connect(probe, "Go", look, "In");
        g.Connect(look, "Found", probe, "Found");
        g.Connect(look, "Found Queue", probe, "Found Queue");
        g.Set(look, "PathMeta", path);
        var factory = scene.Factory(g.Build());
        // Both factories are bound before the guest is created, so the container can already
        // supply them when its graph is set up.
        scene.Container.Bind<IGuestFactory>().FromInstance(factory);
        scene.Container.Bind<IRoomsFactory>().FromInstance(new NoRooms());
        var guest = factory.CreateGuest(new Vector3(0f, 0f, 1f), Quaternion.Identity);
        scene.Host.RunFrames(1);
        var looking = (ProbeNode)guest.GetComponent<GraphOwner>()!.Instance!.Nodes.Single(n => n.Name == "probe");

        looking.Go();
        scene.Host.RunFrames(2);

        Assert.Equal((0, 1), (looking["Found"], looking["Found Queue"]));
        // Both seats are still free, so the guest took the room as its target without a booking.
        Assert.Equal(2, stall.FreePlaces);
        Assert.Same(room, guest.TargetRoom);
    }

    [Fact]
    public void A_visit_releases_its_booking_at_its_end_and_a_guest_destroyed_mid_visit_releases_it_too()
    {
        var stall = Stall(charges: 5, seats: 2);
        (Guest Guest, ProbeNode Probe) Booked()
        {
            var spawned = Spawn((g, p) =>
            {
                var release = g.Add<Mall.Content.Characters.Guests.ReleaseBooking>("release");
                g.Connect(p, "Go", release, "In");
                g.Connect(release, "Out", p, "Done");
            });
            spawned.Guest.TargetRoom = stall.Owner;
            Assert.True(stall.Booking(spawned.Guest));
            return spawned;
        }

        var (ending, probe) = Booked();
        var (leaving, _) = Booked();
        Assert.Equal(0, stall.FreePlaces);

        // The two ways of giving up a seat are started together, one through the release node and
        // one by destroying the guest, and the next frame has to settle both.
        probe.Go();
        leaving.SceneObject.Destroy();
        scene.Host.RunFrames(1);

        Assert.Equal(1, probe["Done"]);
        Assert.Null(ending.TargetRoom);
        Assert.Equal(2, stall.FreePlaces);
        // Releasing returns the seats but not the stock: two bookings used two of the five
        // charges, which leaves 3.
        Assert.Equal(3, stall.Shelf.Charges);
    }

    [Fact]
    public void Taken_products_land_in_their_hand_one_flight_after_another_and_one_destroyed_on_the_way_reports_nothing()
    {
        var shelf = new Provider(scene.Host.World, Item("Toy", HandType.LeftHand));
        var (guest, probe) = Spawn((g, p) =>
        {
            var take = g.Add<TakeProduct>("take");
            g.Connect(p, "Go", take, "In");
            g.Connect(take, "Done", p, "Done");
            g.Set(take, "Items Provider", shelf);
        });
        var guestHands = HandsOf(guest);

        probe.Go();
        // The product is read before any frame runs, so the node must ask the provider for it
        // during the Go call itself.
        var first = shelf.Made[^1];
        RunFor(0.4f);
        // After 0.4 s the product is still in flight, so it is neither in the hand nor reported.
        Assert.Equal((0, 0), (probe["Done"], guestHands.CountItems(HandType.LeftHand)));
        RunFor(0.6f);
        Assert.Equal(1, probe["Done"]);
        Assert.Same(first, guestHands.PeekItem(HandType.LeftHand));

        probe.Go();
        RunFor(0.2f);
        // Destroyed 0.2 s into its flight; the full second that follows would have been enough to
        // land, yet the count stays at 1.
        shelf.Made[^1].SceneObject.Destroy();
        RunFor(1f);
        Assert.Equal(1, probe["Done"]);

        probe.Go();
        RunFor(0.2f);
        // Still 1 after 0.2 s, so the third product needs its own flight and the lost one has not
        // left a report that fires early.
        Assert.Equal(1, probe["Done"]);
        RunFor(0.8f);
        Assert.Equal(2, probe["Done"]);
        Assert.Equal(2, guestHands.CountItems(HandType.LeftHand));
        // The hand shows the product that landed last on top.
        Assert.Same(shelf.Made[^1], guestHands.PeekItem(HandType.LeftHand));
    }

    /// <summary>
    /// Makes a stall with its shelf, seats and charges, then gives it to a new room. Init comes
    /// last so that the room receives a complete stall; tests read stall.Owner right afterwards.
    /// </summary>
    private Stall Stall(int charges, int seats)
    {
        var content = scene.Scene.Create("Stall");
        var shelf = content.AddComponent(new Shelf());
        var stall = content.AddComponent(new Stall { Shelf = shelf, Type = RoomContentType.Coffee });
        for (var i = 0; i < seats; i++) stall.servicePoints.Add(scene.Scene.Create("Seat").AddComponent(new GuestServicePoint()));
        stall.SetCharges(charges);
        scene.Scene.Create("S2").AddComponent(new Room()).Init(stall);
        return stall;
    }

    /// <summary>
    /// Hands are resolved from the guest's own context container, not from the scene's, so each
    /// guest yields its own pair.
    /// </summary>
    private static Hands HandsOf(Guest guest) => guest.GetComponent<Mall.Engine.Injection.GameObjectContext>()!.Container.Resolve<Hands>();

    /// <summary>
    /// A template whose build function makes a new object for each instance. All items share one
    /// type, so tests tell them apart by name, hand or reference.
    /// </summary>
    private static Prefab Item(string name, HandType hand) => new(name, s =>
    {
        var root = s.Create(name);
        root.AddComponent(new PhysicItem { Type = ItemType.LegoA, GuestHand = hand });
        return root;
    });

    /// <summary>A shelf that makes a new product wherever it is asked for one.</summary>
    private sealed class Provider(Engine.World world, Prefab product) : IItemsProvider
    {
        /// <summary>
        /// Kept in the order of creation, so the last entry is the product of the latest request.
        /// </summary>
        public List<PhysicItem> Made { get; } = [];

        public PhysicItem GetItem(Vector3 position)
        {
            // Placed 3 m along z from the asked position, so the product has a distance to fly.
            var item = world.Instantiate(product, position + new Vector3(0f, 0f, 3f), Quaternion.Identity).GetComponent<PhysicItem>()!;
            Made.Add(item);
            return item;
        }
    }

    /// <summary>
    /// Satisfies the room factory dependency with an empty mall; constructing a room does nothing.
    /// </summary>
    private sealed class NoRooms : IRoomsFactory
    {
        public IReadOnlyCollection<Room> Rooms => [];

        public void Construct(Room room, RoomContentType state)
        {
        }
    }

    /// <summary>Cash notes and copies of templates made on demand, kept nowhere.</summary>
    private sealed class CashItems : IItemsFactory
    {
        /// <summary>
        /// Creates the note in the current world's active scene, so a world with an active scene
        /// must exist when it is called.
        /// </summary>
        public PhysicItem Pop(ItemType item) => Engine.World.Current!.Scenes.ActiveScene!.Create("Cash").AddComponent(new PhysicItem { Type = item });

        public PhysicItem Pop(Prefab template) => Engine.World.Current!.Instantiate(template).GetComponent<PhysicItem>()!;

        /// <summary>
        /// A returned item is destroyed and not pooled, so it no longer counts as alive.
        /// </summary>
        public void Push(PhysicItem item) => item.SceneObject.Destroy();
    }
}
