/*
 * Checks that a NavMesh filled from scene components follows those components: WalkableSurface
 * gives it floor and NavMeshObstacle blocks it. The doorway tests build their scene with
 * TwoRoomScene, add it to a mesh and ask for a path from InFront to Behind on either side of a
 * change to the door's obstacle. Partial means the door blocks and Complete means the way through
 * is open, so the status alone tells whether the change reached the mesh. The other tests probe
 * turned floors and walls with SamplePosition.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Navigation;

public sealed class SceneSourceTests
{
    /// <summary>
    /// Both points lie on x = 5, in line with the door and 7 m to either side of the walls at z =
    /// 10, so a complete path has to cross that line.
    /// </summary>
    private static readonly Vector3 InFront = new(5f, 0f, 3f);
    private static readonly Vector3 Behind = new(5f, 0f, 17f);

    /// <summary>
    /// The names select cases of the switch in the test; "destroyed" has no case and reaches the
    /// default, so a new name needs its own case or it destroys the door as well.
    /// </summary>
    public static TheoryData<string> Changes => ["disabled", "deactivated", "parent deactivated", "moved", "resized", "turned", "destroyed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ADoorwayObstacleComponentIsFollowedByLaterQueries(string change)
    {
        using var host = TwoRoomScene(out var scene, out var door);
        var mesh = new NavMesh();
        mesh.AddSceneSources(scene);
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));

        switch (change)
        {
            case "disabled": door.Enabled = false; break;
            case "deactivated": door.SceneObject.SetActive(false); break;
            case "parent deactivated": door.Transform.Parent!.SceneObject.SetActive(false); break;
            // Only the parent moves, which carries the door to x 0.5..2.5 at z = 5, so its world
            // position has to be worked out through the parent.
            case "moved": door.Transform.Parent!.Position = new Vector3(1.5f, 0f, 5f); break;
            // The door covered x 4..6; now it covers 4.9..5.1, which leaves about 0.9 m free on
            // each side. The quarter turn in the next case gives the same span.
            case "resized": door.Size = new Vector3(0.2f, 2f, 0.2f); break;
            case "turned": door.Transform.Rotation = Rotations.Yaw(90f); break;
            default: door.SceneObject.Destroy(); break;
        }

        host.World.Frame(HeadlessHost.FrameTime);
        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
    }

    [Fact]
    public void AnInactiveObstacleSwitchedOnLaterBlocks()
    {
        using var host = TwoRoomScene(out var scene, out var door);
        door.SceneObject.SetActive(false);
        var mesh = new NavMesh();
        mesh.AddSceneSources(scene);
        // Adding the same scene a second time must not change either answer.
        mesh.AddSceneSources(scene);
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));

        door.SceneObject.SetActive(true);

        // No frame runs between switching the door on and this query, so the change has to count
        // at once.
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
    }

    [Fact]
    public void ASurfaceGivesTheFloorOfItsTransformedRectangleAndItsArea()
    {
        using var host = TestHost.Create(out var scene);
        var floor = scene.Create("floor");
        floor.Transform.Position = new Vector3(10f, 1f, 0f);
        floor.Transform.Rotation = Rotations.Yaw(90f);
        floor.AddComponent(new WalkableSurface { Size = new Vector2(8f, 2f), Area = 4 });
        var off = scene.Create("switched off");
        off.AddComponent(new WalkableSurface { Size = new Vector2(4f, 4f) }).Enabled = false;
        var mesh = new NavMesh();

        mesh.AddSceneSources(scene);

        // Turned a quarter, the 8 m side runs along Z.
        Assert.True(mesh.SamplePosition(new Vector3(10f, 1f, 3.5f), 0.01f, 1 << 4, out var hit));
        Assert.Equal(4, hit.Area);
        // Unturned, the floor would span X 6..14 and hold this point; turned, it ends at X 11.
        Assert.False(mesh.SamplePosition(new Vector3(11.5f, 1f, 0f), 0.5f, NavMesh.AllAreas, out _));
        // The switched-off surface lies around the origin, so a hit here would mean it had been
        // added.
        Assert.False(mesh.SamplePosition(Vector3.Zero, 1f, NavMesh.AllAreas, out _));
    }

    // A wall turned like an object turned by Rotations.Yaw(45): its length runs from (-1, +1) to (+1, -1) on X/Z.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurnedWallBlocksAlongItsTurnedLength(bool asComponent)
    {
        using var host = TestHost.Create(out var scene);
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 10f);
        var centre = new Vector3(5f, 0f, 5f);
        var size = new Vector3(6f, 2f, 0.2f);
        if (asComponent)
        {
            var wall = scene.Create("wall");
            wall.Transform.Position = centre;
            wall.Transform.Rotation = Rotations.Yaw(45f);
            wall.AddComponent(new NavMeshObstacle { Size = size });
            mesh.AddSceneSources(scene);
        }
        else
        {
            mesh.AddObstacle(centre, size, 45f);
        }

        var along = Vector3.Transform(Vector3.UnitX, Rotations.Yaw(45f)) * 2f;
        Assert.False(mesh.SamplePosition(centre + along, 0.1f, NavMesh.AllAreas, out _));
        Assert.False(mesh.SamplePosition(centre - along, 0.1f, NavMesh.AllAreas, out _));
        // Mirroring Z gives the direction across the wall, about (1.41, 0, 1.41). This point is 2
        // m from the centre, far beyond the 0.1 m half thickness, and would be blocked if the wall
        // were turned the wrong way.
        Assert.True(mesh.SamplePosition(centre + new Vector3(along.X, 0f, -along.Z), 0.1f, NavMesh.AllAreas, out _));
    }

    /// <summary>The two rooms as scene objects; the doorway's obstacle sits on a child of a "door frame" object.</summary>
    private static HeadlessHost TwoRoomScene(out Scene scene, out NavMeshObstacle door)
    {
        var host = TestHost.Create(out scene);
        var floor = scene.Create("floor");
        floor.Transform.Position = new Vector3(5f, 0f, 10f);
        floor.AddComponent(new WalkableSurface { Size = new Vector2(10f, 20f) });
        foreach (var x in new[] { 2f, 8f })
        {
            var wall = scene.Create($"wall {x}");
            wall.Transform.Position = new Vector3(x, 0f, 10f);
            wall.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 1f, 0f), Size = NavLayouts.WallSize });
        }

        var frame = scene.Create("door frame");
        frame.Transform.Position = new Vector3(5f, 0f, 10f);
        // Raising the centre by 1 m stands the 2 m high box on the floor, from y = 0 to y = 2.
        door = scene.Create("door", frame).AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 2f, 0.2f) });
        return host;
    }
}
