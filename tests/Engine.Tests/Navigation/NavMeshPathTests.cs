/*
 * Checks the status and corners that CalculatePath writes into a NavPath. The tests lay out floors
 * and obstacles, ask for a path between two points and compare the corners, length or end point
 * with values worked out from the layout. Together they cover complete, partial and invalid
 * results, area masks, clearance from obstacles and the growth of the corner buffer. A NavPath is
 * reused across calls in some tests, so a result must fully replace the one before.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Navigation;

public sealed class NavMeshPathTests
{
    [Fact]
    public void AStraightCorridorGivesJustStartAndEnd()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 30f, 3f);
        var path = new NavPath();

        var status = mesh.CalculatePath(new Vector3(1f, 0f, 1.5f), new Vector3(29f, 0f, 1.2f), NavMesh.AllAreas, path);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal([new Vector3(1f, 0f, 1.5f), new Vector3(29f, 0f, 1.2f)], path.Corners.ToArray());
    }

    // An L: a corridor along +X, then one along +Z from its far end. The inner corner of the bend is (7, 3).
    [Theory]
    [InlineData(1f, 1.5f, 8.5f, 12f)]
    [InlineData(8.5f, 12f, 1f, 1.5f)]
    [InlineData(0.5f, 0.5f, 9.5f, 14f)]
    public void AnLShapedCorridorBendsOnceAtItsInnerCorner(float x0, float z0, float x1, float z1)
    {
        var mesh = new NavMesh();
        // The two floors overlap in the square from x = 7 to 10 and z = 0 to 3, which joins them
        // into one walkable L.
        mesh.AddRect(0f, 0f, 10f, 3f);
        mesh.AddRect(7f, 0f, 10f, 15f);
        var path = new NavPath();
        var from = new Vector3(x0, 0f, z0);
        var to = new Vector3(x1, 0f, z1);

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(from, to, NavMesh.AllAreas, path));

        Assert.True(3 == path.CornerCount, string.Join(" ", path.Corners.ToArray()));
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[2]);
        // The path keeps the walker's clearance, so the bend is near (7, 3) and not on it. An
        // offset of 0.25 on both axes puts it about 0.35 away, within the 0.5 allowed.
        Assert.True(Vector3.Distance(path[1], new Vector3(7f, 0f, 3f)) < 0.5f, $"The bend is at {path[1]}.");
    }

    [Fact]
    public void APathToItsOwnStartIsThatOneCorner()
    {
        var mesh = NavLayouts.TwoRooms();
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(new Vector3(3f, 0f, 3f), new Vector3(3f, 0f, 3f), NavMesh.AllAreas, path));

        Assert.Equal([new Vector3(3f, 0f, 3f)], path.Corners.ToArray());
    }

    [Fact]
    public void AStartJustOffTheMeshIsMovedOntoIt()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 3f);
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(new Vector3(5f, 0f, -1f), new Vector3(5f, 0f, 2f), NavMesh.AllAreas, path));

        // The first corner is the moved start, not the point asked for: z = -1 goes to 0.25, where
        // the floor begins once the walker's radius is taken off.
        Assert.Equal([new Vector3(5f, 0f, 0.25f), new Vector3(5f, 0f, 2f)], path.Corners.ToArray());
    }

    /// <summary>
    /// Both starts are 20 m past an edge of the 10 x 20 floor, one along X and one along Z.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f)]
    [InlineData(5f, 40f)]
    public void NoMeshNearTheStartIsInvalid(float x, float z)
    {
        var mesh = NavLayouts.TwoRooms();
        var path = new NavPath();
        // Fills the path with a valid result first, so the asserts below show that an invalid
        // query clears the old corners.
        mesh.CalculatePath(new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, 15f), NavMesh.AllAreas, path);

        var status = mesh.CalculatePath(new Vector3(x, 0f, z), new Vector3(5f, 0f, 5f), NavMesh.AllAreas, path);

        Assert.Equal(NavPathStatus.Invalid, status);
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    // Two rooms with no way between them: the path ends in the start's room, at its point nearest the target.
    [Theory]
    [InlineData(5f, 0f, 15f, 5f, 9.65f)]
    [InlineData(2f, 0f, 30f, 2f, 9.65f)]
    [InlineData(-20f, 0f, 5f, 0.25f, 5f)]
    public void AnUnreachableTargetGivesAPartialPathToTheNearestReachablePoint(float x, float y, float z, float endX, float endZ)
    {
        var mesh = NavLayouts.TwoRooms();
        // Plugs the doorway from x = 4 to 6. Its near face is at z = 9.9, and 0.25 of clearance
        // gives the expected 9.65. The third target lies to the left, so that path ends at the
        // side edge, x = 0.25.
        mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        var path = new NavPath();
        var from = new Vector3(5f, 0f, 3f);

        var status = mesh.CalculatePath(from, new Vector3(x, y, z), NavMesh.AllAreas, path);

        Assert.Equal(NavPathStatus.Partial, status);
        Assert.Equal(from, path[0]);
        var end = path[path.CornerCount - 1];
        // The tolerance leaves room for an end point that falls on a cell edge instead of the
        // exact clearance line.
        Assert.Equal(endX, end.X, 0.15f);
        Assert.Equal(endZ, end.Z, 0.15f);
    }

    // A short way through area 3 and a long way round through area 0.
    [Theory]
    [InlineData(NavMesh.AllAreas, 10f, 11f)]
    [InlineData(~(1 << 3), 18f, 21f)]
    public void AreaMasksKeepPathsOffTheAreasLeftOut(int mask, float minLength, float maxLength)
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 12f, 2f);
        mesh.AddRect(0f, 0f, 2f, 8f);
        mesh.AddRect(10f, 0f, 12f, 8f);
        mesh.AddRect(0f, 6f, 12f, 8f);
        // Added last, so it overrides area 0 on the stretch from x = 5 to 7 of the short way.
        mesh.AddRect(5f, 0f, 7f, 2f, area: 3);
        var path = new NavPath();

        var status = mesh.CalculatePath(new Vector3(0.5f, 0f, 1f), new Vector3(11.5f, 0f, 1f), mask, path);

        Assert.Equal(NavPathStatus.Complete, status);
        var length = NavLayouts.Length(path);
        // The straight way is 11 m. With area 3 masked out the path goes up, across and down round
        // the hole, about 5.4 + 8.5 + 5.4 = 19.3 m.
        Assert.InRange(length, minLength, maxLength);
    }

    [Fact]
    public void AMaskWithoutTheStartsAreaIsInvalid()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 4f, 4f, area: 1);
        var path = new NavPath();

        // The floor is area 1 and the mask allows only area 0, so there is no usable mesh to start
        // from.
        Assert.Equal(NavPathStatus.Invalid, mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(3f, 0f, 3f), 1 << 0, path));
    }

    [Fact]
    public void PathsBetweenManyPointsNeverCrossAnObstacle()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 24f, 16f);
        var obstacles = new List<NavObstacle>();
        // Twelve boxes, 6 m apart along X and 5 m along Z, with yaws from 0 to 120 degrees, so
        // most edges do not line up with the grid.
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 4; column++)
                obstacles.Add(mesh.AddObstacle(new Vector3(3f + (column * 6f), 1f, 3f + (row * 5f)), new Vector3(3f, 2f, 0.8f), (row * 30f) + (column * 20f)));
        // A fixed seed gives the same 300 pairs on each run, so a failure can be repeated.
        var random = new GameRandom(7);
        var path = new NavPath();
        var complete = 0;
        for (var i = 0; i < 300; i++)
        {
            var from = new Vector3(random.Range(0f, 24f), 0f, random.Range(0f, 16f));
            var to = new Vector3(random.Range(0f, 24f), 0f, random.Range(0f, 16f));
            if (mesh.CalculatePath(from, to, NavMesh.AllAreas, path) == NavPathStatus.Complete) complete++;
            // Partial paths are checked as well. An invalid path has no corners and so no segments
            // to test.
            for (var c = 1; c < path.CornerCount; c++)
                foreach (var obstacle in obstacles)
                    Assert.False(NavLayouts.Crosses(path[c - 1], path[c], obstacle), $"{path[c - 1]} to {path[c]} crosses the obstacle at {obstacle.Center}.");
        }

        // Without this the test would also pass if hardly any path were found, since the loop
        // above would have little to check.
        Assert.True(complete > 250, $"Only {complete} of 300 paths were complete.");
    }

    [Fact]
    public void ABufferTooSmallForThePathGrows()
    {
        var mesh = new NavMesh();
        // Rooms alternate between z = 0 to 6 and z = 4 to 10, and neighbours overlap by 1 m along
        // X. The way on leads through the shared band from z = 4 to 6, so a path from the first
        // room to the last must bend.
        for (var i = 0; i < 6; i++) mesh.AddRect(i * 2f, i % 2 == 0 ? 0f : 4f, (i * 2f) + 3f, i % 2 == 0 ? 6f : 10f);
        var path = new NavPath(capacity: 2);

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(12f, 0f, 9f), NavMesh.AllAreas, path));

        // More corners than the capacity of 2; the last one is checked too, so growing must not
        // cut off the end.
        Assert.True(path.CornerCount > 2);
        Assert.Equal(new Vector3(12f, 0f, 9f), path[path.CornerCount - 1]);
    }
}
