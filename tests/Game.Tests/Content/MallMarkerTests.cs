using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Hosting;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Content;

/// <summary>The markers of the mall's shell: walkable floor, obstacles and the queues in front of the rooms.</summary>
public sealed class MallMarkerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Scene scene;

    public MallMarkerTests()
    {
        TagsAndLayers.DeclareIn(host.World);
        host.World.Scenes.Register(MallShellScene.Name, MallShellScene.Build);
        scene = host.World.Scenes.Load(MallShellScene.Name);
    }

    public void Dispose() => host.Dispose();

    private List<T> All<T>()
        where T : Component
    {
        var found = new List<T>();
        scene.FindAll(found, includeInactive: true);
        return found;
    }

    private List<(Vector2 Min, Vector2 Max)> Floors(Func<WalkableSurface, bool> which) =>
        [.. All<WalkableSurface>().Where(which).Select(f =>
        {
            var c = new Vector2(f.Transform.Position.X, f.Transform.Position.Z);
            return (c - f.Size * 0.5f, c + f.Size * 0.5f);
        })];

    private List<(Vector2 Min, Vector2 Max)> Solids =>
        [.. All<Collider>().Where(c => !c.IsTrigger).Select(c => (new Vector2(c.Bounds.Min.X, c.Bounds.Min.Z), new Vector2(c.Bounds.Max.X, c.Bounds.Max.Z)))];

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) r) => p.X >= r.Min.X && p.Y >= r.Min.Y && p.X <= r.Max.X && p.Y <= r.Max.Y;

    [Fact]
    public void Walkable_floor_covers_every_room_and_every_corridor_up_to_the_walls()
    {
        var rooms = All<Room>();
        Assert.All(rooms, r => Assert.NotNull(r.GetComponent<WalkableSurface>()));
        var floors = Floors(_ => true);
        var solids = Solids;
        var gaps = new List<Vector2>();
        for (var x = -MallLayout.OuterX + 0.3f; x < MallLayout.OuterX - 0.3f; x += 0.5f)
        {
            for (var z = MallLayout.FrontZ + 0.3f; z < MallLayout.BackZ - 0.3f; z += 0.5f)
            {
                var p = new Vector2(x, z);
                if (!floors.Exists(f => Inside(p, f)) && !solids.Exists(s => Inside(p, s))) gaps.Add(p);
            }
        }

        Assert.True(gaps.Count == 0, $"{gaps.Count} points of floor nobody may walk on, the first at {gaps.FirstOrDefault()}");
    }

    [Fact]
    public void Every_solid_piece_of_the_shell_is_an_obstacle_to_guests_paths()
    {
        var solids = All<Collider>().Where(c => !c.IsTrigger).ToList();
        Assert.NotEmpty(solids);
        Assert.All(solids, c => Assert.NotNull(c.GetComponent<NavMeshObstacle>()));
    }

    [Fact]
    public void Every_room_has_a_queue_on_open_corridor_floor_in_front_of_its_entrance_clear_of_the_others()
    {
        var corridors = Floors(f => f.GetComponent<Room>() == null);
        var roomFloors = MallLayout.AllRooms.Select(r => (new Vector2(r.MinX, r.MinZ), new Vector2(r.MaxX, r.MaxZ))).ToList();
        var solids = Solids;
        var lines = new List<(string Room, List<Vector2> Points)>();
        var failures = new List<string>();

        foreach (var room in All<Room>())
        {
            var queue = Enumerable.Range(0, room.Transform.ChildCount).Select(i => room.Transform.GetChild(i).SceneObject).Single(o => o.Name == MallRooms.QueueName).GetComponent<QueuePath>();
            Assert.NotNull(queue);
            var line = queue.WorldPoints.ToList();
            Assert.True(Vector3.Distance(queue.Transform.Position, line[^1]) < 0.001f, $"{room.Name}: the head is the queue's own spot");
            Assert.Equal(MallRooms.QueueLength, queue.Length, 0.01f);

            var samples = new List<Vector2>();
            for (var i = 1; i < line.Count; i++)
                for (var t = 0f; t <= 1.001f; t += 0.1f) samples.Add(Flat(Vector3.Lerp(line[i - 1], line[i], t)));
            foreach (var p in samples)
            {
                if (!corridors.Exists(c => Inside(p, c))) failures.Add($"{room.Name}'s queue leaves the corridors at {p}");
                if (roomFloors.Exists(r => Inside(p, r))) failures.Add($"{room.Name}'s queue enters a room at {p}");
                if (solids.Exists(s => Vector2.Distance(p, Vector2.Clamp(p, s.Min, s.Max)) < 0.25f)) failures.Add($"{room.Name}'s queue runs into a solid at {p}");
            }

            lines.Add((room.Name, samples));
        }

        foreach (var (name, points) in lines)
            foreach (var (other, others) in lines.Where(l => string.CompareOrdinal(l.Room, name) > 0))
                if (points.Exists(p => others.Exists(q => Vector2.Distance(p, q) < 0.6f))) failures.Add($"the queues of {name} and {other} meet");

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
