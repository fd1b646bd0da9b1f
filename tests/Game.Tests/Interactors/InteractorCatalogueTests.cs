/*
 * Checks the catalogue that turns a trigger and whoever stands in it into an interactor, or into
 * null when nothing applies. The Zones table pairs a tag with a kind of zone and the expected
 * type; the Zone helper builds that kind under any tag, which is how mismatched pairs are made.
 * Most checks ask the catalogue directly and look at what it returns. Two go further: one starts
 * the returned interactor by hand and follows the cash, the other lets the scene's runner touch a
 * vacuum pickup.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Cleaning;
using Mall.Game.Estates;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Interactors;

/// <summary>The one table of which zone makes which interactor, for the hero and for anyone else who stands in a zone.</summary>
public sealed class InteractorCatalogueTests
{
    /// <summary>
    /// Each entry is the tag, a zone name that the Zone helper understands, and the expected
    /// interactor type, with null meaning that the catalogue must create nothing.
    /// </summary>
    public static TheoryData<string, string, Type?> Zones => new()
    {
        // One case per row, in row order.
        { TagsAndLayers.PickupTag, "stock pickup", typeof(ItemsPickupInteractor) },
        { TagsAndLayers.PileTag, "cash pile", typeof(PileInteractor) },
        { TagsAndLayers.ItemsReceiverTag, "shelf", typeof(ItemsReceiverInteractor) },
        { TagsAndLayers.PickupTag, "restock pickup", typeof(RechargesItemsForShelfInteractor) },
        { TagsAndLayers.PickupTag, "vehicle parking", typeof(VehiclePickupInteractor) },
        { TagsAndLayers.CashboxTag, "cash desk", typeof(CashboxInteractor) },
        { TagsAndLayers.CashboxTag, "stall service point", typeof(StallServiceInteractor) },
        { TagsAndLayers.BuyRectTag, "build area", typeof(RoomBuildAreaInteractor) },
        { TagsAndLayers.BuyRectTag, "purchase spot", typeof(BuyRectInteractor) },
        { TagsAndLayers.GarbageTag, "bin", typeof(GarbageInteractor) },
        { TagsAndLayers.CockroachTag, "cockroach", typeof(CockroachInteractor) },
        // A vacuum pickup acts at the touch and leaves no interaction running.
        { TagsAndLayers.VacuumPickupTag, "vacuum pickup", null },
        { TagsAndLayers.ServiceTag, "serviced place's child", typeof(ServiceInteractor) },
        // The serviced place must be the trigger's parent, not the trigger's own object.
        { TagsAndLayers.ServiceTag, "serviced place", null },
        { TagsAndLayers.PileTag, "cash desk", null },
        // A row's tag without its component, a row's component under another tag, and zones no row knows.
        { TagsAndLayers.BuyRectTag, "cash pile", null },
        { TagsAndLayers.PileTag, "purchase spot", null },
        { TagsAndLayers.PileTag, "build area", null },
        { TagsAndLayers.PileTag, "shelf", null },
        { TagsAndLayers.ItemsReceiverTag, "stock pickup", null },
        // A zone that is both kinds of pickup gives stock: its row comes first.
        { TagsAndLayers.PickupTag, "stock and restock pickup", typeof(ItemsPickupInteractor) },
        { TagsAndLayers.BuyRectTag, "build area of no room", null },
        { TagsAndLayers.PileTag, "vehicle parking", null },
        { TagsAndLayers.PickupTag, "cash pile", null },
        { TagsAndLayers.GarbageTag, "cockroach", null },
        { TagsAndLayers.RoomTag, "cash pile", null },
        { Tags.Untagged, "bare", null },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_zone_gets_the_interactor_its_tag_and_component_call_for(string tag, string zone, Type? expected)
    {
        using var s = new RunnerScene();
        var trigger = Zone(s, tag, zone);

        // A null result stays null through the conditional call and so matches an expected null;
        // otherwise the exact type is compared, so a derived interactor would fail.
        Assert.Equal(expected, s.Catalogue.Create(trigger, s.Runner)?.GetType());
    }

    [Fact]
    public void A_build_area_that_is_also_a_purchase_spot_opens_the_build_and_never_pays()
    {
        using var s = new RunnerScene();
        var spot = PurchaseSpot.Build(s.Scene.Create("Content"), "cashier_br", SpotKinds.Cashier);
        // Added to the spot's own object, so one trigger carries the components of two rows and
        // the order of the rows decides.
        var area = spot.SceneObject.AddComponent(new RoomBuildArea());
        // Without a room the area yields no interactor, as the table's "build area of no room"
        // shows, and the spot would no longer compete with it.
        area.Init(s.Scene.Create("M1").AddComponent(new Room()), new Estate("M1", State.CanBuy));

        var interactor = s.Catalogue.Create(spot.rectCollider, s.Runner);

        Assert.Same(area, Assert.IsType<RoomBuildAreaInteractor>(interactor).Target);
    }

    [Fact]
    public void A_staff_member_gets_the_cash_of_a_pile_into_its_own_hands_from_the_same_catalogue()
    {
        using var s = new RunnerScene();
        var pileZone = Zone(s, TagsAndLayers.PileTag, "cash pile");
        var pile = pileZone.GetComponent<ItemsPile>()!;
        var note = s.Items.Item(ItemType.Currency);
        s.Items.PutAndLand(pile, note);
        var worker = s.Scene.Create("Worker").AddComponent(new StallWorker());
        // Away from the pile, so that the landing position shows whose hands the note flew to.
        worker.Transform.Position = new Vector3(5f, 0f, 5f);
        Vector3? landedAt = null;
        // Captures the position at the moment of the credit, so nothing that happens to the note
        // afterwards can affect the check.
        s.Wallet.Changed += (_, _, _) => landedAt = note.Transform.Position;

        var interactor = Assert.IsType<PileInteractor>(s.Catalogue.Create(pileZone, worker));
        // No runner is involved here, so the test assigns the owner and starts the interactor
        // itself, in that order.
        interactor.Owner = worker;
        interactor.OnStart();
        // One flight is enough and OnUpdate is not called: the note had settled on the pile, so
        // OnStart sends it off.
        s.Host.RunFrames(s.Items.FlightFrames);

        // The pile is empty and the wallet holds the one note.
        Assert.Equal((0, 1), (pile.Count.CurrentValue, s.Wallet.GetCount(ItemType.Currency)));
        Assert.Equal(worker.Transform.Position, landedAt);
        // Purchases, builds and the vehicle are the hero's: whoever does not steer by the stick gets nothing there;
        // goods go from hands to zones and back, so whoever has no hands gets nothing there either.
        Assert.Null(s.Catalogue.Create(Zone(s, TagsAndLayers.PickupTag, "stock pickup"), worker));
        Assert.Null(s.Catalogue.Create(Zone(s, TagsAndLayers.ItemsReceiverTag, "shelf"), worker));
        Assert.Null(s.Catalogue.Create(Zone(s, TagsAndLayers.BuyRectTag, "purchase spot"), worker));
        Assert.Null(s.Catalogue.Create(Zone(s, TagsAndLayers.BuyRectTag, "build area"), worker));
        Assert.Null(s.Catalogue.Create(Zone(s, TagsAndLayers.PickupTag, "vehicle parking"), worker));
    }

    [Fact]
    public void Touching_a_vacuum_pickup_pops_it_away_with_no_interaction_left_running()
    {
        using var s = new RunnerScene();
        var zone = Zone(s, TagsAndLayers.VacuumPickupTag, "vacuum pickup");

        s.StandIn(zone);
        // Leaves time for the pickup to pop away, after which its object must be gone.
        s.Host.RunSeconds(1.2f);

        Assert.Empty(s.Runner.Active);
        Assert.False(zone.SceneObject.IsAlive());
    }

    [Fact]
    public void Every_tag_a_row_asks_for_is_declared()
    {
        // Assert.All passes on an empty collection, so this keeps the next check from proving
        // nothing.
        Assert.NotEmpty(InteractorCatalogue.RowTags);
        Assert.All(InteractorCatalogue.RowTags, tag => Assert.Contains(tag, TagsAndLayers.Tags));
    }

    /// <summary>A zone's trigger, tagged <paramref name="tag"/>, with the component a kind of zone carries.</summary>
    private static Collider Zone(RunnerScene s, string tag, string zone)
    {
        // A name without a case ends in the default branch as a zone without a special component,
        // which is what "bare" uses; a new kind of zone needs its own case.
        switch (zone)
        {
            case "purchase spot":
                var spot = PurchaseSpot.Build(s.Scene.Create("Content"), "cashier_br", SpotKinds.Cashier);
                // Replaces the tag the spot was built with, so that a purchase spot can also be
                // tried under a foreign tag.
                spot.SceneObject.Tag = tag;
                return spot.rectCollider;
            case "stock pickup":
            case "restock pickup":
            case "stock and restock pickup":
                var pickup = s.Zone(tag, withPile: false);
                // The two conditions each exclude one name: "stock pickup" gets the first
                // component, "restock pickup" the second, and the combined name passes both and
                // gets the two together.
                if (zone != "restock pickup") pickup.SceneObject.AddComponent(new ItemsPickup());
                if (zone != "stock pickup") pickup.SceneObject.AddComponent(new RechargesItemsForShelfPickup());
                return pickup;
            case "shelf":
                var shelf = s.Zone(tag, withPile: false);
                shelf.SceneObject.AddComponent(new Shelf());
                return shelf;
            case "build area":
            case "build area of no room":
                var area = s.Zone(tag, withPile: false);
                var buildArea = area.SceneObject.AddComponent(new RoomBuildArea());
                // For "build area of no room" this is skipped, leaving the right tag and component
                // but no room behind them.
                if (zone == "build area") buildArea.Init(s.Scene.Create("M1").AddComponent(new Room()), new Estate("M1", State.CanBuy));
                return area;
            case "vehicle parking":
                var parking = s.Zone(tag, withPile: false);
                var vehicle = s.Scene.Create("Vehicle").AddComponent(new Vehicle());
                // The vehicle is a separate object that the parking zone refers to, not a
                // component of the zone.
                parking.SceneObject.AddComponent(new VehiclePickup { Vehicle = vehicle });
                return parking;
            case "bin":
                var bin = s.Zone(tag, withPile: false);
                bin.SceneObject.AddComponent(new Garbage { View = bin.Transform });
                return bin;
            case "cockroach":
                var bug = s.Zone(tag, withPile: false);
                bug.SceneObject.AddComponent(new Bug());
                return bug;
            case "vacuum pickup":
                var vacuumPickup = s.Zone(tag, withPile: false);
                vacuumPickup.SceneObject.AddComponent(new VacuumPickup { view = vacuumPickup.Transform });
                return vacuumPickup;
            case "cash desk":
                var desk = s.Zone(tag, withPile: false);
                desk.SceneObject.AddComponent(new Cashbox());
                return desk;
            case "stall service point":
                var stallPoint = s.Zone(tag, withPile: false);
                stallPoint.SceneObject.AddComponent(new StallServicePoint());
                return stallPoint;
            case "serviced place":
                var own = s.Zone(tag, withPile: false);
                // Placed on the trigger's own object, where the catalogue is expected not to find
                // it.
                own.SceneObject.AddComponent(new ServicedPlace());
                return own;
            case "serviced place's child":
                var child = s.Zone(tag, withPile: false);
                var place = s.Scene.Create("Table").AddComponent(new ServicedPlace());
                // Makes the place the trigger's parent, the arrangement the service row looks for;
                // keepWorld leaves the trigger where it was.
                child.Transform.SetParent(place.Transform, keepWorld: true);
                return child;
            default:
                // Only "cash pile" asks for a pile, so the remaining names get a zone without one.
                return s.Zone(tag, withPile: zone == "cash pile");
        }
    }

    /// <summary>Someone who is not the hero: no stick, no runner, just a component of its own.</summary>
    private sealed class StallWorker : Component;

    /// <summary>
    /// Stands in for furniture that can be serviced; the catalogue tests never run a service, so
    /// the methods do nothing.
    /// </summary>
    private sealed class ServicedPlace : Component, IServiceableEnvironment
    {
        /// <summary>
        /// Constantly in need, so a null result for a serviced place comes from where the component
        /// sits and not from a lack of need.
        /// </summary>
        public bool IsServiceNeed => true;

        public float ServiceProgress => 0f;

        public void Service(float progress)
        {
        }

        public void Fix()
        {
        }
    }
}
