/*
 * Loads the mall's shell scene in a headless host and checks that its rooms have the names,
 * shapes, children, tags and volumes the game relies on. The constructor builds the scene, gathers
 * the rooms and runs one frame, and xUnit repeats that for each test case, so no case sees
 * another's changes. The geometry tests compare trigger bounds and ask the physics world for
 * overlaps. The last test sends a moving body at doorways and walls and reads from its character
 * context which room it reached.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Hosting;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The rooms of the mall's world as the game finds them: by component, name, tag and child names.</summary>
public sealed class MallRoomsTests : IDisposable
{
    private static readonly string[] RoomNames = ["M1", "M2", "M3", "M4", "M5", "M6", "M7", "L1", "S1", "S2", "S3", "S4", "Stuff"];

    private readonly HeadlessHost host = new();
    private readonly List<Room> rooms = [];

    public MallRoomsTests()
    {
        // The tags are declared before the scene is built, since its rooms carry one of them.
        TagsAndLayers.DeclareIn(host.World);
        host.World.Scenes.Register(MallShellScene.Name, MallShellScene.Build);
        host.World.Scenes.Load(MallShellScene.Name).FindAll(rooms, includeInactive: true);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    private PhysicsWorld Physics => host.World.Physics;

    [Fact]
    public void Every_room_is_there_once_and_every_shape_is_used()
    {
        // Both sides are sorted but not made distinct, so a doubled room fails just as a missing
        // one does.
        Assert.Equal(RoomNames.Order(), rooms.Select(r => r.Name).Order());
        Assert.Equal(Enum.GetValues<RoomFormFactor>(), rooms.Select(r => r.FormFactor).Distinct().Order());
        // The stock room's name also starts with S, so it has to be left out of the stalls.
        Assert.All(rooms.Where(r => r.Name.StartsWith('S') && r.Name != "Stuff"), r => Assert.Equal(RoomFormFactor.Stall, r.FormFactor));
        Assert.Equal(RoomFormFactor.Large, rooms.Single(r => r.Name == "L1").FormFactor);
    }

    [Fact]
    public void Each_room_has_its_entrances_and_its_queue_as_children_that_a_rebuild_keeps()
    {
        foreach (var room in rooms)
        {
            var children = Enumerable.Range(0, room.Transform.ChildCount).Select(room.Transform.GetChild).ToList();
            var entrances = children.Where(c => c.SceneObject.Name.Contains("Entrance", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(entrances);
            // The lists are compared in order: a room's entrances must follow the order of its
            // children.
            Assert.Equal(entrances, room.entrances);
            Assert.Single(children, c => c.SceneObject.Name == "Queue");
        }

        Assert.Equal(2, rooms.Single(r => r.FormFactor == RoomFormFactor.TwoDoors).entrances.Count);
    }

    [Fact]
    public void Each_room_is_one_trigger_tagged_Room_over_its_whole_floor()
    {
        foreach (var spot in MallLayout.AllRooms)
        {
            var room = rooms.Single(r => r.Name == spot.Name);
            Assert.True(room.SceneObject.CompareTag(TagsAndLayers.RoomTag), $"{room.Name} is not tagged Room.");
            var trigger = Assert.Single(room.SceneObject.Components.OfType<Collider>());
            Assert.True(trigger.IsTrigger);

            // Inside the walls' inner faces, from the floor to above a person's head.
            var inset = spot.IsStall ? 0.01f : MallLayout.WallThickness * 0.5f + 0.01f;
            var bounds = trigger.Bounds;
            // The bounds are a box, so holding a low near corner and a high far one means holding
            // everything between them, from 0.01 to 2 m up.
            Assert.True(bounds.Contains(new Vector3(spot.MinX + inset, 0.01f, spot.MinZ + inset)), $"{room.Name} misses its near corner.");
            Assert.True(bounds.Contains(new Vector3(spot.MaxX - inset, 2f, spot.MaxZ - inset)), $"{room.Name} misses its far corner.");
            Assert.False(bounds.Contains(new Vector3(spot.MinX - 0.2f, 1f, spot.CenterZ)), $"{room.Name} reaches past its walls.");
        }
    }

    [Fact]
    public void Rooms_do_not_overlap_and_the_hero_starts_in_none()
    {
        var buffer = new Collider[8];
        // The hero's spot must be clear of every collider the query reports, room triggers among
        // them.
        Assert.Equal(0, Physics.OverlapSphere(MallLayout.HeroStart + Vector3.UnitY, 0.3f, buffer));
        for (var i = 0; i < rooms.Count; i++)
            for (var j = i + 1; j < rooms.Count; j++)
                Assert.False(Trigger(rooms[i]).Bounds.Intersects(Trigger(rooms[j]).Bounds), $"{rooms[i].Name} and {rooms[j].Name} overlap.");
    }

    /// <summary>
    /// A guest walking to an entrance must end up in the room: the entrance lies inside the room's
    /// volume, faces into the room, and has open floor behind it in the corridor.
    /// </summary>
    [Fact]
    public void Entrances_stand_just_inside_a_doorway_facing_into_the_room()
    {
        var buffer = new Collider[8];
        foreach (var room in rooms)
        {
            foreach (var entrance in room.entrances)
            {
                // Raised by 1 m, the point is well within the room's height instead of at floor
                // level.
                var inside = entrance.Position + Vector3.UnitY;
                Assert.True(Trigger(room).Bounds.Contains(inside), $"{room.Name}'s {entrance.SceneObject.Name} is outside the room.");
                // A positive dot product means that the room's position lies less than 90 degrees
                // off the entrance's forward direction.
                Assert.True(Vector3.Dot(entrance.Forward, room.Transform.Position - entrance.Position) > 0f, $"{room.Name}'s {entrance.SceneObject.Name} faces out.");

                var outside = inside - entrance.Forward * 1.6f;
                var count = Physics.OverlapSphere(outside, 0.35f, buffer);
                Assert.True(count == 0, $"Outside {room.Name}'s {entrance.SceneObject.Name}: {string.Join(", ", buffer.Take(count).Select(c => c.SceneObject.Name))}.");
                // Halfway is 0.8 m back from the entrance, in the doorway, where the sphere can
                // still touch the room's own trigger. Triggers are therefore ignored and only
                // solid things count as blocking.
                var path = Physics.OverlapSphere(Vector3.Lerp(inside, outside, 0.5f), 0.35f, buffer, queryTriggers: QueryTriggers.Ignore);
                Assert.True(path == 0, $"{room.Name}'s doorway is blocked by {string.Join(", ", buffer.Take(path).Select(c => c.SceneObject.Name))}.");
            }
        }
    }

    /// <summary>
    /// Each row gives a label, a start, a direction and the room expected at the end, with "-" for
    /// none. The first and sixth rows differ only in Z, -18.9 against -15.5, so the doorway alone
    /// decides whether the walker gets into M1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, string> Walks => new()
    {
        { "into M1 through its doorway", new(-2f, 0f, -18.9f), -Vector3.UnitX, "M1" },
        { "into M3 from the cross corridor", new(-8.3f, 0f, -2f), -Vector3.UnitZ, "M3" },
        { "into the stock room", new(2f, 0f, -18.9f), Vector3.UnitX, "Stuff" },
        { "into L1 at the end of the corridor", new(0f, 0f, 20f), Vector3.UnitZ, "L1" },
        { "up to the counter of a stall", new(-6.6f, 0f, -2f), Vector3.UnitZ, "S2" },
        { "at the wall beside M1's doorway", new(-2f, 0f, -15.5f), -Vector3.UnitX, "-" },
        { "at the back wall of M2 from the cross corridor", new(8.4f, 0f, -2f), -Vector3.UnitZ, "-" },
        { "at the fountain", new(0f, 0f, -4.5f), Vector3.UnitZ, "-" },
    };

    /// <summary>Doorways let a walker in and walls stop it; the room volumes tell where it got to.</summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walker_gets_in_through_doorways_and_is_stopped_by_walls(string walk, Vector3 start, Vector3 direction, string expected)
    {
        var walker = host.World.Scenes.ActiveScene!.Create("Walker");
        walker.Transform.Position = start;
        var listener = walker.AddComponent(new TriggerListener());
        var body = walker.AddComponent(new Body { Velocity = direction * 4f });
        // The centre sits at half the height, 0.675 of 1.35, which puts the capsule's foot at the
        // walker's own position.
        walker.AddComponent(new CapsuleCollider { Radius = 0.32f, Height = 1.35f, Center = new Vector3(0f, 0.675f, 0f) });
        var context = new CharacterContext();
        // This links the walker's trigger events to the context, so it must be in place before the
        // host runs and the walker meets a room.
        new RoomTriggerListener(listener, context).Initialize();

        host.RunSeconds(2.5f);

        Assert.True(expected == (context.Room?.Name ?? "-"), $"Walking {walk} ended in {context.Room?.Name ?? "no room"} at {walker.Transform.Position}.");
        // Unhindered, the walker would have gone 10 m.
        var travelled = Vector3.Dot(walker.Transform.Position - start, direction);
        // Having no room is not proof of a wall, as the walker might have passed by. Staying
        // within 9 m of a possible 10 shows that it was held up, and a negative distance would
        // mean it was thrown back.
        if (expected == "-") Assert.InRange(travelled, 0f, 9f);
        else Assert.True(travelled > 2f, $"Walking {walk} went only {travelled} m.");
    }

    /// <summary>
    /// Single throws unless the room's own object has exactly one collider; colliders on its
    /// children are not looked at.
    /// </summary>
    private static Collider Trigger(Room room) => room.SceneObject.Components.OfType<Collider>().Single();
}
