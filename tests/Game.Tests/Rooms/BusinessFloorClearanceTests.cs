/*
 * Measures, seen from above, how far the things on a business's floor keep from its purchase
 * spots. Each test builds one template in one room, reduces the world to X/Z points, circles and
 * rectangles through Spots and Flat, and compares distances with the spot's radius plus a margin.
 * Failures are gathered in a list and asserted at the end, so one run names each clash in that
 * placement.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Items;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>What lies on a business's floor keeps off its purchase spots: cash piles, guest queues and the serving marks.</summary>
public sealed class BusinessFloorClearanceTests
{
    /// <summary>A guest's body about a queue line; the room's queue in the corridor keeps a way for the hero round it besides.</summary>
    private const float GuestRadius = 0.25f;
    /// <summary>
    /// Comes to 0.55 m from the queue's line to the edge of a spot, against 0.25 m for queues
    /// inside the business.
    /// </summary>
    private const float CorridorBerth = GuestRadius + 0.3f;

    /// <summary>The room a spot's price and label take beyond its plate.</summary>
    private const float TextRoom = 0.3f;

    public static TheoryData<string, string> Placements => BusinessTemplateScene.Placements;

    [Theory]
    [MemberData(nameof(Placements))]
    public void Cash_piles_keep_off_every_purchase_spot_and_its_texts(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var failures = new List<string>();
        foreach (var pile in scene.Content.GetComponentsInChildren<ItemsPile>(includeInactive: true))
        {
            // The pile's collider is flattened to a floor rectangle, from lo to hi.
            var box = pile.GetComponent<BoxCollider>()!.Bounds;
            var (lo, hi) = (new Vector2(box.Min.X, box.Min.Z), new Vector2(box.Max.X, box.Max.Z));
            // Clamping the centre to the rectangle gives the rectangle's nearest point, and a
            // centre inside it gives distance 0. A spot of radius 1 therefore needs 1.3 m to the
            // pile, text room included.
            foreach (var (name, center, radius) in Spots(scene))
                if (Vector2.Distance(center, Vector2.Clamp(center, lo, hi)) < radius + TextRoom) failures.Add($"a cash pile lies on {name}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Guest_queues_keep_off_every_purchase_spot(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var (back, head) = MallRooms.QueueLine(scene.Spot);
        // Queue points are local to their marker and have to be turned into world points before
        // they can be compared with the spots. The corridor queue comes from the mall's layout
        // instead, as a single segment with the wider berth.
        var lines = scene.Content.GetComponentsInChildren<QueuePath>(includeInactive: true)
            .Select(q => (BusinessTemplateScene.Path(q.SceneObject), q.Points.Select(p => Flat(q.Transform.TransformPoint(p))).ToList(), GuestRadius))
            .Append(("the room's queue", [Flat(back), Flat(head)], CorridorBerth));
        var failures = new List<string>();
        foreach (var (line, points, berth) in lines)
        {
            foreach (var (name, center, radius) in Spots(scene))
            {
                // Zipping the points with themselves shifted by one yields the segments. A queue
                // needs at least two points, as Min throws on an empty sequence.
                var near = points.Zip(points.Skip(1), (a, b) => DistanceToSegment(center, a, b)).Min();
                if (near < radius + berth) failures.Add($"{line} passes {near:0.00} from {name}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_serving_spot_has_a_flat_open_floor_mark_under_it(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var served = new List<SceneObject>();
        scene.Content.VisitHierarchy(o => { if (o.Tag == TagsAndLayers.CashboxTag) served.Add(o); });
        // The businesses whose staff serve from a desk or a counter; the others take money at no spot.
        Assert.Equal(scene.Content.GetComponent<RoomContent>() is SmallStore or Market or Stall, served.Count > 0);
        var failures = new List<string>();
        foreach (var point in served)
        {
            var where = BusinessTemplateScene.Path(point);
            // The mark is looked up by name under the serving point; without one there is nothing
            // to measure, so the loop goes on to the next point.
            var mark = point.Transform.Find(ServeMark.Name)?.SceneObject;
            if (mark is null)
            {
                failures.Add($"{where} has no floor mark");
                continue;
            }

            var renderers = mark.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            if (renderers.Count < 2) failures.Add($"{where}'s mark is no plate with an icon");
            // Trigger colliders count here too: the mark may carry no collider of either sort and
            // no obstacle.
            if (mark.GetComponentsInChildren<Collider>(includeInactive: true).Count > 0 || mark.GetComponentsInChildren<NavMeshObstacle>(includeInactive: true).Count > 0)
                failures.Add($"{where}'s mark is in the way");
            var markCenter = Flat(point.Transform.Position);
            // Grows to the radius of a circle round the serving point, from each piece's offset
            // plus half its larger horizontal scale: a piece 0.1 off centre and 0.8 wide gives
            // 0.5. Scale stands for size here, which suits meshes one unit across.
            var reach = 0f;
            foreach (var part in renderers.Select(r => r.SceneObject.Transform))
            {
                // A flat piece lies under the hero's feet: its top stays a few centimetres above the floor.
                var top = part.Position.Y + part.LossyScale.Y * 0.5f;
                if (top > 0.06f) failures.Add($"{where}'s {part.SceneObject.Name} stands {top:0.00} high");
                reach = MathF.Max(reach, Vector2.Distance(markCenter, Flat(part.Position)) + MathF.Max(part.LossyScale.X, part.LossyScale.Z) * 0.5f);
            }

            foreach (var (name, center, radius) in Spots(scene))
                if (Vector2.Distance(center, markCenter) < radius + reach) failures.Add($"{where}'s mark overlaps {name}");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static List<(string Name, Vector2 Center, float Radius)> Spots(BusinessTemplateScene scene) =>
        [.. scene.Spots.Select(s => (s.Name, Flat(s.Transform.Position), s.rectCollider.Radius))];

    /// <summary>
    /// World Z becomes the Y of the floor vector; height is dropped.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // t is how far along the segment the nearest point lies, held between its ends. For a
        // (0,0), b (4,0) and p (5,1) it is 20/16, cut to 1, so the distance is taken to b: about
        // 1.41. A segment of no length uses t = 0 and avoids dividing by zero.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
