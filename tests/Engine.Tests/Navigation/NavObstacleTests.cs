using System.Numerics;
using Mall.Engine.Navigation;

namespace Mall.Engine.Tests.Navigation;

public sealed class NavObstacleTests
{
    private static readonly Vector3 InFront = new(5f, 0f, 3f);
    private static readonly Vector3 Behind = new(5f, 0f, 17f);

    public static TheoryData<string> Changes => ["enabled", "moved", "resized", "turned", "removed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnObstacleInTheDoorwayBlocksItUntilItGetsOutOfTheWay(string change)
    {
        var mesh = NavLayouts.TwoRooms();
        var door = mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));

        switch (change)
        {
            case "enabled": door.Enabled = false; break;
            case "moved": door.Center = new Vector3(1.5f, 1f, 5f); break;
            case "resized": door.Size = new Vector3(0.2f, 2f, 0.2f); break;
            case "turned": door.Yaw = 90f; break;
            default: mesh.RemoveObstacle(door); break;
        }

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
        foreach (var corner in path.Corners) Assert.InRange(corner.X, 4.2f, 5.8f);
    }

    [Fact]
    public void SwitchingAnObstacleBackOnClosesTheWayAgain()
    {
        var mesh = NavLayouts.TwoRooms();
        var door = mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        var path = new NavPath();
        var statuses = new List<NavPathStatus>();
        foreach (var enabled in new[] { true, false, true, false })
        {
            door.Enabled = enabled;
            statuses.Add(mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
        }

        Assert.Equal([NavPathStatus.Partial, NavPathStatus.Complete, NavPathStatus.Partial, NavPathStatus.Complete], statuses);
    }

    [Fact]
    public void AnObstacleAboveTheWalkersHeadsBlocksNothing()
    {
        var mesh = NavLayouts.TwoRooms();
        mesh.AddObstacle(new Vector3(5f, 3f, 10f), new Vector3(2f, 1f, 0.2f));
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
    }

    [Fact]
    public void ReBakingAnObstacleLeavesTheRestOfTheMeshAsItWas()
    {
        var mesh = NavLayouts.TwoRooms();
        var door = mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        var regions = mesh.RegionCount;

        door.Enabled = false;
        mesh.Refresh();
        door.Enabled = true;

        Assert.Equal(regions, mesh.RegionCount);
        Assert.True(mesh.SamplePosition(new Vector3(5f, 0f, 10f), 1f, NavMesh.AllAreas, out var hit));
        Assert.Equal(9.65f, hit.Position.Z, 0.15f);
    }

    [Fact]
    public void AnObstacleOfAnotherMeshCannotBeRemoved()
    {
        var mesh = new NavMesh();
        var other = new NavMesh().AddObstacle(Vector3.Zero, Vector3.One);

        Assert.Throws<ArgumentException>(() => mesh.RemoveObstacle(other));
    }
}
