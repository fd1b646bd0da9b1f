/*
 * Checks the markers that guests, queues and shelves rely on, for each template in each room it
 * fits. Each test builds a BusinessTemplateScene and reads the markers from its content. Standing
 * narrows them to those present before any purchase, while the other searches also take in objects
 * still to be bought, so that a later purchase cannot bring in a badly placed marker. Positions
 * are judged on the X/Z plane against the room's bounds, the solid footprints and the queue's
 * line.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Estates;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The markers every business template places for the game code that reads them, in every room it fits.</summary>
public sealed class BusinessMarkerTests
{
    /// <summary>How far a point people stand on keeps from any solid piece: about a guest's radius.</summary>
    private const float Clearance = 0.25f;

    /// <summary>How far a spot guests stop at keeps from a queue's line: a queued guest and a passing one side by side.</summary>
    private const float QueueClearance = 0.6f;

    public static TheoryData<string, string> Placements => BusinessTemplateScene.Placements;

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_business_marks_where_guests_are_served_and_what_they_use(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var type = scene.Stampel.Type;
        // Points under purchasable objects are left out, so a desk that only came with the cashier
        // would not count.
        var points = Standing<ServicePoint>(scene);

        if (scene.Spot.IsStall)
        {
            var point = Assert.Single(points);
            Assert.Equal(ServicePointKind.Stall, point.Kind);
            Assert.NotEmpty(Standing<Seat>(scene));
        }
        else
        {
            // The desk is served from the start, before any cashier is hired.
            var desk = Assert.Single(points);
            Assert.Equal(ServicePointKind.CashDesk, desk.Kind);
            Assert.NotNull(desk.Queue);
            Assert.True(desk.Queue.Length > 3f, $"{template} in {room}: a queue of {desk.Queue.Length} m");
            // The queue's points run from its back to its head, so the last one must be near the
            // desk.
            Assert.True(Vector3.Distance(desk.Queue.WorldPoints.Last(), desk.Transform.Position) < 2f, "the queue's head is at the desk");
        }

        // This kind is checked for chairs and a single tray source instead of shelf slots.
        if (type == RoomContentType.Cfc)
        {
            Assert.True(Standing<Seat>(scene).Count >= 2, "the free table's chairs");
            Assert.Single(scene.Content.GetComponentsInChildren<TraySource>(includeInactive: true));
        }
        else
        {
            // Every display unit, bought or not, shows its goods in numbered slots.
            var units = Units(scene);
            Assert.NotEmpty(units);
            foreach (var unit in units)
            {
                var slots = unit.GetComponentsInChildren<ShelfSlot>(includeInactive: true);
                Assert.True(slots.Count > 0, $"{unit.Name} has no slot");
                // Sorted indices must be exactly 0 to count - 1: three slots numbered 0, 1, 2
                // pass, while 0, 1, 1 or 1, 2, 3 fail.
                Assert.Equal(Enumerable.Range(0, slots.Count), slots.Select(s => s.Index).Order());
                Assert.All(slots, s => Assert.True(s.Size.X > 0f && s.Size.Y > 0f && s.Size.Z > 0f, $"{unit.Name}: an empty slot"));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Markers_people_stand_on_lie_on_open_floor_inside_the_room(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var spot = scene.Spot;
        // Inside walls a person needs half the wall's thickness plus 0.25 m from the room's edge;
        // a stall has no walls, so its markers may go right up to its bounds.
        var inset = spot.IsStall ? 0f : MallLayout.WallThickness * 0.5f + Clearance;
        var min = new Vector2(spot.MinX + inset, spot.MinZ + inset);
        var max = new Vector2(spot.MaxX - inset, spot.MaxZ - inset);
        var solids = scene.Solids;
        var failures = new List<string>();

        // Adds to the failure list rather than asserting, so one run reports each bad point of the
        // placement.
        void Check(string what, Vector3 at)
        {
            var p = new Vector2(at.X, at.Z);
            if (p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y) failures.Add($"{what} at {p} leaves the room");
            // The clamped point is the nearest one of the solid's footprint; a marker inside the
            // footprint is at distance 0 and fails as well.
            foreach (var (solid, lo, hi) in solids)
                if (Vector2.Distance(p, Vector2.Clamp(p, lo, hi)) < Clearance) failures.Add($"{what} at {p} is in {solid}");
        }

        var all = scene.Content;
        foreach (var queue in all.GetComponentsInChildren<QueuePath>(includeInactive: true))
        {
            var line = queue.WorldPoints.ToList();
            // With fewer than two points the loop below would have no segment to walk and would
            // pass without checking anything.
            Assert.True(line.Count >= 2, "a queue is a line");
            // Walks each segment in steps of a tenth of its length, so the spacing grows with the
            // segment: a 4 m stretch is sampled every 0.4 m.
            for (var i = 1; i < line.Count; i++)
                for (var t = 0f; t <= 1f; t += 0.1f) Check(BusinessTemplateScene.Path(queue.SceneObject), Vector3.Lerp(line[i - 1], line[i], t));
        }

        foreach (var point in all.GetComponentsInChildren<ServicePoint>(includeInactive: true)) Check(BusinessTemplateScene.Path(point.SceneObject), point.Transform.Position);
        foreach (var seat in all.GetComponentsInChildren<Seat>(includeInactive: true)) Check(BusinessTemplateScene.Path(seat.SceneObject), seat.Transform.Position);
        foreach (var point in all.GetComponentsInChildren<PointOfInterest>(includeInactive: true)) Check(BusinessTemplateScene.Path(point.SceneObject), point.Transform.Position);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_shopper_has_spots_to_look_round_at_from_the_opening_on_and_none_stands_in_the_cash_queue(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        // Only a SmallStore is held to this rule; for any other content the case ends here.
        if (scene.Content.GetComponent<SmallStore>() is not { } store) return;
        var line = store.CashzoneQueue.SceneObject.GetComponent<QueuePath>()!.WorldPoints.ToList();

        // Besides the one shelf point a guest came for.
        Assert.True(store.wanderPois.Count(p => p.SceneObject.ActiveInHierarchy) >= 3, $"{template} in {room}: too few spots to look round at");
        // The first argument is the larger set: each shelf point must also be among the points to
        // wander to. The cast gives both sets the same element type.
        Assert.Subset(store.wanderPois.ToHashSet(), store.pois.Cast<PointOfInterest>().ToHashSet());
        foreach (var point in store.wanderPois)
        {
            var at = new Vector2(point.Position.X, point.Position.Z);
            for (var i = 1; i < line.Count; i++)
            {
                var (a, b) = (new Vector2(line[i - 1].X, line[i - 1].Z), new Vector2(line[i].X, line[i].Z));
                // Projects the spot onto the queue's segment and keeps the result between its
                // ends. With a (0,0), b (0,4) and a spot at (1,5), t is 20/16, cut to 1, and the
                // distance is 1.41, well over 0.6. Neighbouring points of the line must differ, as
                // the squared length is the divisor.
                var t = Math.Clamp(Vector2.Dot(at - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
                Assert.True(Vector2.Distance(at, Vector2.Lerp(a, b, t)) > QueueClearance, $"{BusinessTemplateScene.Path(point.SceneObject)} stands in the cash queue");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Guests_sent_to_one_shelf_of_a_shop_have_two_points_to_stand_at_side_by_side(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        if (scene.Content.GetComponent<SmallStore>() is not { } store) return;

        foreach (var shelf in store.shelves)
        {
            // Points are tied to a shelf by reference, through Shelf, not by name or nearness.
            var points = store.pois.Where(p => p.Shelf == shelf).Select(p => p.Position).ToList();
            Assert.Equal(2, points.Count);
            // Three clearances make 0.75 m, room for two guests of about 0.25 m radius with a gap
            // between them.
            Assert.True(Vector3.Distance(points[0], points[1]) > 3f * Clearance, $"{template} in {room}: the points of {BusinessTemplateScene.Path(shelf.SceneObject)} stand too close together");
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_solid_piece_is_an_obstacle_to_guests_paths(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        // Triggers do not block movement, so they need no obstacle.
        var solids = scene.Content.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.IsTrigger).ToList();

        Assert.NotEmpty(solids);
        // The obstacle must sit on the same object as the collider; one on a parent or child does
        // not count.
        Assert.All(solids, c => Assert.True(c.SceneObject.GetComponent<NavMeshObstacle>() != null, $"{BusinessTemplateScene.Path(c.SceneObject)} blocks the hero but not guests"));
    }

    /// <summary>Markers of the business as it opens: the ones under objects still to be bought left out.</summary>
    private static List<T> Standing<T>(BusinessTemplateScene scene)
        where T : Component =>
        [.. scene.Content.GetComponentsInChildren<T>(includeInactive: true).Where(m => m.SceneObject.GetComponentInParent<RoomEstateEntik>() == null)];

    /// <summary>The display units: the first one and those to buy, named "shelf_" and a number (their spots aside), the supermarket's bread shelf, and a stall's counter and back shelf as one.</summary>
    private static List<SceneObject> Units(BusinessTemplateScene scene)
    {
        var units = new List<SceneObject>();
        scene.Content.VisitHierarchy(o =>
        {
            // A shelf's purchase spot shares its prefix, as in shelf_2 and shelf_2_br, so the
            // suffix has to be ruled out.
            var shelf = o.Name.StartsWith("shelf_", StringComparison.Ordinal) && !o.Name.EndsWith(PurchaseSpot.Suffix, StringComparison.Ordinal);
            if (shelf || o.Name == "BreadShelf") units.Add(o);
        });
        // A stall is taken whole, so the slots of all its pieces must form one run of numbers.
        if (scene.Spot.IsStall) units.Add(scene.Content);
        return units;
    }
}
