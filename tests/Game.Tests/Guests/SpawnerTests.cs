/*
 * Builds a spawner with a trigger box and three child paths, then watches it over simulated time
 * or calls its path and spawn methods directly. Rooms come from a stub list that tests fill
 * through Open, and that list decides how many guests may be out. Calling Construct again on the
 * same spawner changes the player's level while its path cursor carries on, which the tests of
 * paths and of an unlisted level depend on.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Guests;

/// <summary>The spawner on a small floor: its cap per open room, its path cursor and a level without paths.</summary>
public sealed class SpawnerTests : IDisposable
{
    private readonly GuestScene scene = new();
    private readonly RoomsStub rooms = new();
    private readonly GuestFactory factory;
    private readonly TempAISpawner spawner;

    public SpawnerTests()
    {
        var g = new GraphBuilder("Idle");
        g.Add<GraphStart>();
        factory = scene.Factory(g.Build());
        var obj = scene.Scene.Create("Spawner");
        // Height 3 tells two results apart: guests must start on the floor at 0, while their
        // MoveAwayPoint keeps the spawner's own position.
        obj.Transform.Position = new Vector3(0f, 3f, -10f);
        // Four by two units around (0, -10) gives the spawn range checked later: x from -2 to 2
        // and z from -11 to -9.
        var box = obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 1f, 2f), Enabled = false });
        // The level lists overlap on purpose of the cursor: level 2 has three paths, level 3 has
        // P2 and P3, and level 1 has none.
        Path(obj, "P1", [2], new Vector3(1f, 0f, 1f));
        Path(obj, "P2", [2, 3], new Vector3(2f, 0f, 2f));
        Path(obj, "P3", [2, 3, 8], new Vector3(3f, 0f, 3f));
        spawner = obj.AddComponent(new TempAISpawner { spawnRect = box });
        spawner.Construct(factory, rooms, Level(2));
    }

    public void Dispose() => scene.Dispose();

    private static PlayerLevel Level(int level) => new(level, [0, 10, 20, 30], NullLogger.Instance);

    private static void Path(SceneObject parent, string name, int[] levels, Vector3 end)
    {
        var obj = parent.Scene.Create(name, parent);
        // Set after parenting, this cancels the spawner's offset, so a guest's waypoints equal the
        // spline's own points.
        obj.Transform.Position = Vector3.Zero;
        var spline = obj.AddComponent(new SplineComponent { Spline = new Spline([Vector3.Zero, end], SplineType.Linear) });
        obj.AddComponent(new PathMetadata { levels = levels, spline = spline });
    }

    private void Open(string name, RoomContentType type)
    {
        var room = scene.Scene.Create(name).AddComponent(new Room());
        room.Init(scene.Scene.Create(name + " content").AddComponent(new RoomContent { Type = type }));
        rooms.List.Add(room);
    }

    [Fact]
    public void Guests_come_every_half_second_up_to_14_per_open_room_and_again_once_one_has_gone()
    {
        Open("A", RoomContentType.ToysStore);
        Open("B", RoomContentType.Locked);
        Open("C", RoomContentType.Dirty);
        Open("D", RoomContentType.Clean);
        // Two of the four rooms count towards the cap: 2 x 14 = 28.
        Assert.Equal(28, spawner.GetGuestsLimit());

        scene.Host.RunSeconds(0.35f);
        Assert.Single(spawner.Guests);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(2, spawner.Guests.Count);
        // The 26 guests still to come need 13 s at half a second each, so in 20 s a spawner
        // without a cap would go past 28.
        scene.Host.RunSeconds(20f);
        Assert.Equal(28, spawner.Guests.Count);
        Assert.Equal(28, factory.Guests.Count);

        var gone = spawner.Guests[5];
        // Destroying the object is all the test does; the spawner's and the factory's lists must
        // both drop the guest by the next frame.
        gone.SceneObject.Destroy();
        scene.Host.RunFrames(1);
        Assert.Equal(27, spawner.Guests.Count);
        Assert.DoesNotContain(gone, factory.Guests);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(28, spawner.Guests.Count);

        foreach (var guest in spawner.Guests)
        {
            Assert.Equal(0f, guest.Transform.Position.Y);
            Assert.Equal(new Vector3(0f, 3f, -10f), guest.MoveAwayPoint);
            Assert.InRange(guest.Transform.Position.X, -2f, 2f);
            Assert.InRange(guest.Transform.Position.Z, -11f, -9f);
        }
    }

    [Fact]
    public void Paths_of_the_level_are_handed_out_in_turn_and_the_cursor_falls_back_to_the_first_when_past_the_end()
    {
        // No room is open, so this wait must not use up a path: the first one handed out
        // afterwards is still P1.
        scene.Host.RunSeconds(0.35f);
        var names = new List<string?>();
        for (var i = 0; i < 4; i++) names.Add(spawner.GetPath()?.Name);
        Assert.Equal(["P1", "P2", "P3", "P1"], names);
        spawner.GetPath();

        // The cursor stands at 2; at level 3 only two paths are listed.
        spawner.Construct(factory, rooms, Level(3));
        // Index 2 is past the end of the list P2, P3, so the cursor restarts at 0 and gives P2.
        Assert.Equal("P2", spawner.GetPath()?.Name);

        // No path lists level 12; the expected one is P3, whose list reaches the highest level, 8.
        spawner.Construct(factory, rooms, Level(12));
        // Called directly, Spawn returns a guest although no room is open.
        var guest = spawner.Spawn()!;
        Assert.Same(spawner.SceneObject.Transform.Find("P3")!.SceneObject.GetComponent<PathMetadata>(), guest.Path);
        Assert.Equal([Vector3.Zero, new Vector3(3f, 0f, 3f)], guest.Waypoints);
    }

    [Fact]
    public void A_level_without_paths_skips_the_spawn_with_a_warning_and_the_spawner_goes_on()
    {
        Open("A", RoomContentType.ToysStore);
        spawner.Construct(factory, rooms, Level(1));
        // Attempts come half a second apart, the first within 0.35 s, so the third falls by 1.35 s
        // and a fourth not before 1.5 s: three warnings.
        scene.Host.RunSeconds(1.4f);

        Assert.Empty(spawner.Guests);
        Assert.Equal(3, scene.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == "No guest path is listed for level 1; no guest is spawned"));

        spawner.Construct(factory, rooms, Level(2));
        scene.Host.RunSeconds(0.5f);
        Assert.Single(spawner.Guests);
    }

    private sealed class RoomsStub : IRoomsFactory
    {
        public List<Room> List { get; } = [];

        /// <summary>
        /// Hands out the live list, so rooms opened after the spawner was constructed still count.
        /// </summary>
        public IReadOnlyCollection<Room> Rooms => List;

        /// <summary>
        /// The spawner has no business building rooms, so a call here fails the test.
        /// </summary>
        public void Construct(Room room, RoomContentType state) => throw new NotSupportedException();
    }
}
