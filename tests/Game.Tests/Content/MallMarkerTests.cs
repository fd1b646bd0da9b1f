/*
 * Checks the mall's markers against its geometry by building the shell, the guests and the parked
 * vehicles into one headless scene and querying the components found there. Most checks are made
 * on a floor plan: world X and Z become the X and Y of a Vector2, and rectangles are pairs of
 * minimum and maximum corners. Lines such as queues and guests' paths are tested by sampling
 * points along them. The longer tests gather failures in a list and assert at the end, so one run
 * reports them all.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Hosting;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Content;

/// <summary>The markers of the mall's shell and of what stands in its corridors: walkable floor, obstacles, the queues in front of the rooms and the guests' paths.</summary>
public sealed class MallMarkerTests : IDisposable
{
    /// <summary>About a guest's radius: a point closer than this to an obstacle can't be stood on.</summary>
    private const float GuestRadius = 0.25f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own host and
    /// scene, and Dispose ends them afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Scene scene;

    public MallMarkerTests()
    {
        TagsAndLayers.DeclareIn(host.World);
        // The three builders fill the same scene, so obstacles of the vehicle parking are measured
        // against paths from the guests' builder. Registering merely stores the delegate under the
        // shell's name; the load below needs that name.
        host.World.Scenes.Register(MallShellScene.Name, s =>
        {
            MallShellScene.Build(s);
            MallGuests.Build(s);
            VehicleParking.Build(s);
        });
        scene = host.World.Scenes.Load(MallShellScene.Name);
    }

    public void Dispose() => host.Dispose();

    private List<T> All<T>()
        where T : Component
    {
        var found = new List<T>();
        // Inactive objects are included, so a marker counts even if its object is switched off
        // when the scene loads.
        scene.FindAll(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// A surface is taken as an axis-aligned rectangle around its position, its rotation and scale
    /// left out. With position (4, 0, 10) and Size (2, 6) it runs from (3, 7) to (5, 13).
    /// </summary>
    private List<(Vector2 Min, Vector2 Max)> Floors(Func<WalkableSurface, bool> which) =>
        [.. All<WalkableSurface>().Where(which).Select(f =>
        {
            var c = new Vector2(f.Transform.Position.X, f.Transform.Position.Z);
            return (c - f.Size * 0.5f, c + f.Size * 0.5f);
        })];

    /// <summary>
    /// Triggers are left out because they block nobody. Height is dropped, so a solid covers its
    /// footprint however high it sits. The scene is searched anew at each read, which is why the
    /// tests keep the result in a local before looping.
    /// </summary>
    private List<(Vector2 Min, Vector2 Max)> Solids =>
        [.. All<Collider>().Where(c => !c.IsTrigger).Select(c => (new Vector2(c.Bounds.Min.X, c.Bounds.Min.Z), new Vector2(c.Bounds.Max.X, c.Bounds.Max.Z)))];

    /// <summary>
    /// The borders count as inside, so a point on the seam of two adjoining floors belongs to both
    /// and leaves no gap.
    /// </summary>
    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) r) => p.X >= r.Min.X && p.Y >= r.Min.Y && p.X <= r.Max.X && p.Y <= r.Max.Y;

    [Fact]
    public void Walkable_floor_covers_every_room_and_every_corridor_up_to_the_walls()
    {
        var rooms = All<Room>();
        Assert.All(rooms, r => Assert.NotNull(r.GetComponent<WalkableSurface>()));
        var floors = Floors(_ => true);
        var solids = Solids;
        var gaps = new List<Vector2>();
        // The grid starts 0.3 inside the outer edge and steps by 0.5 on both axes. A point passes
        // if a floor covers it or a solid stands there, since nobody needs to walk inside a wall.
        for (var x = -MallLayout.OuterX + 0.3f; x < MallLayout.OuterX - 0.3f; x += 0.5f)
        {
            for (var z = MallLayout.FrontZ + 0.3f; z < MallLayout.BackZ - 0.3f; z += 0.5f)
            {
                var p = new Vector2(x, z);
                if (!floors.Exists(f => Inside(p, f)) && !solids.Exists(s => Inside(p, s))) gaps.Add(p);
            }
        }

        // The message is built even when the test passes, so FirstOrDefault is needed: First would
        // throw on the empty list.
        Assert.True(gaps.Count == 0, $"{gaps.Count} points of floor nobody may walk on, the first at {gaps.FirstOrDefault()}");
    }

    [Fact]
    public void Every_solid_piece_of_the_shell_is_an_obstacle_to_guests_paths()
    {
        var solids = All<Collider>().Where(c => !c.IsTrigger).ToList();
        // Assert.All passes on an empty list, so without this line a scene that had lost its
        // colliders would pass.
        Assert.NotEmpty(solids);
        Assert.All(solids, c => Assert.NotNull(c.GetComponent<NavMeshObstacle>()));
    }

    [Fact]
    public void Every_room_has_a_queue_on_open_corridor_floor_in_front_of_its_entrance_clear_of_the_others()
    {
        // A walkable surface with no Room on the same object counts as corridor.
        var corridors = Floors(f => f.GetComponent<Room>() == null);
        var roomFloors = MallLayout.AllRooms.Select(r => (new Vector2(r.MinX, r.MinZ), new Vector2(r.MaxX, r.MaxZ))).ToList();
        var solids = Solids;
        var lines = new List<(string Room, List<Vector2> Points)>();
        var failures = new List<string>();

        foreach (var room in All<Room>())
        {
            // Looks among the room's direct children; Single throws if a room has no child of that
            // name or more than one.
            var queue = Enumerable.Range(0, room.Transform.ChildCount).Select(i => room.Transform.GetChild(i).SceneObject).Single(o => o.Name == MallRooms.QueueName).GetComponent<QueuePath>();
            Assert.NotNull(queue);
            var line = queue.WorldPoints.ToList();
            // The last world point is the head of the queue, and it must coincide with the queue
            // object's own position.
            Assert.True(Vector3.Distance(queue.Transform.Position, line[^1]) < 0.001f, $"{room.Name}: the head is the queue's own spot");
            Assert.Equal(MallRooms.QueueLength, queue.Length, 0.01f);

            var samples = new List<Vector2>();
            // Every segment is sampled in tenths, both ends included. Adding 0.1f ten times
            // overshoots 1 slightly, so the bound of 1.001 is what keeps the end point in.
            for (var i = 1; i < line.Count; i++)
                for (var t = 0f; t <= 1.001f; t += 0.1f) samples.Add(Flat(Vector3.Lerp(line[i - 1], line[i], t)));
            foreach (var p in samples)
            {
                if (!corridors.Exists(c => Inside(p, c))) failures.Add($"{room.Name}'s queue leaves the corridors at {p}");
                if (roomFloors.Exists(r => Inside(p, r))) failures.Add($"{room.Name}'s queue enters a room at {p}");
                // Clamping the point to the rectangle gives the nearest spot of the solid, and the
                // distance is 0 inside it. For p = (1, 0) and a solid from (1.2, -1) to (2, 1) the
                // nearest spot is (1.2, 0), so 0.2 fails.
                if (solids.Exists(s => Vector2.Distance(p, Vector2.Clamp(p, s.Min, s.Max)) < 0.25f)) failures.Add($"{room.Name}'s queue runs into a solid at {p}");
            }

            lines.Add((room.Name, samples));
        }

        // The ordinal comparison takes each pair of differently named rooms once and keeps a queue
        // from being compared with itself. Samples of two queues must lie at least 0.6 apart.
        foreach (var (name, points) in lines)
            foreach (var (other, others) in lines.Where(l => string.CompareOrdinal(l.Room, name) > 0))
                if (points.Exists(p => others.Exists(q => Vector2.Distance(p, q) < 0.6f))) failures.Add($"the queues of {name} and {other} meet");

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void No_queue_waypoint_or_point_of_interest_lies_on_an_obstacle_and_the_kart_bay_is_one_clear_of_the_walking_lines_and_the_doors()
    {
        // A queue's own guard stands on its line on purpose, to keep passers off it while it is short.
        var obstacles = All<NavMeshObstacle>().Where(o => o.GetComponent<ObstacleControlledByQueue>() == null).ToList();
        var bay = scene.Roots.Single(r => r.Name == "VehicleParking");
        var bayObstacle = bay.GetComponent<NavMeshObstacle>();
        // Also proves that the bay has an obstacle at all, which the null-forgiving uses of
        // bayObstacle further down rely on.
        Assert.Contains(bayObstacle, obstacles);
        var failures = new List<string>();

        void Check(string what, Vector3 at)
        {
            foreach (var obstacle in obstacles)
                if (Distance(obstacle, at) < GuestRadius) failures.Add($"{what} at {Flat(at)} lies on {obstacle.SceneObject.Name}");
        }

        foreach (var queue in All<QueuePath>())
        {
            var line = queue.WorldPoints.ToList();
            for (var i = 1; i < line.Count; i++)
                for (var t = 0f; t <= 1.001f; t += 0.1f) Check($"the queue {queue.SceneObject.Transform.Parent!.SceneObject.Name}", Vector3.Lerp(line[i - 1], line[i], t));
        }

        foreach (var path in All<PathMetadata>())
        {
            var spline = path.spline;
            // Waypoints and points of interest are held against all the collected obstacles, the
            // lines between waypoints against the bay alone.
            for (var i = 0; i < spline.ControlPointCount; i++) Check($"{path.Name} waypoint {i}", spline.ControlPoint(i));
            foreach (var poi in path.SceneObject.GetComponentsInChildren<PointOfInterest>()) Check($"{path.Name}'s point of interest", poi.Position);

            // Guests walk straight from waypoint to waypoint where nothing stands in the way: the bay keeps off those lines.
            for (var i = 1; i < spline.ControlPointCount; i++)
                for (var t = 0f; t <= 1.001f; t += 0.05f)
                {
                    var at = Vector3.Lerp(spline.ControlPoint(i - 1), spline.ControlPoint(i), t);
                    if (Distance(bayObstacle!, at) < GuestRadius) failures.Add($"{path.Name} walks over the kart bay at {Flat(at)}");
                }
        }

        // Nor does it stand in a doorway or the metre in front of one, where guests turn in.
        foreach (var room in MallLayout.AllRooms)
        {
            foreach (var door in room.Doors)
            {
                var along = door.InWallAlongX ? Vector3.UnitX : Vector3.UnitZ;
                // Here a is a share of the door's width and o a distance outward from the wall.
                // For a door 2 wide the points run from -1 to 1 along the wall and from 0 to 1 in
                // front of it, 55 in all.
                for (var a = -0.5f; a <= 0.501f; a += 0.1f)
                    for (var o = 0f; o <= 1.001f; o += 0.25f)
                    {
                        var at = room.DoorPoint(door) + (along * a * door.Width) + (door.Outward * o);
                        if (Distance(bayObstacle!, at) < GuestRadius) failures.Add($"the kart bay stands in front of a door of {room.Name} at {Flat(at)}");
                    }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>How far a point lies outside an obstacle's box on the floor (0 inside it).</summary>
    private static float Distance(NavMeshObstacle obstacle, Vector3 at)
    {
        // Measuring in the obstacle's own space lets a turned box be treated as an aligned one.
        // Giving the point the box's centre height takes height out of the result.
        var local = obstacle.Transform.InverseTransformPoint(at) with { Y = obstacle.Center.Y };
        var half = obstacle.Size * 0.5f;
        var outside = local - Vector3.Clamp(local, obstacle.Center - half, obstacle.Center + half);
        // TransformNormal applies rotation and scale but no translation, so the local offset
        // becomes a world length: 0.5 outside a box scaled by 2 counts as 1.
        return Vector3.TransformNormal(outside, obstacle.Transform.LocalToWorld).Length();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
