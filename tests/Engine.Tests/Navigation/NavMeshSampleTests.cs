/*
 * Checks SamplePosition, which looks for the walkable point nearest to a given one within a
 * distance and an area mask. Each test bakes a small floor, samples it and compares the hit's
 * position, distance or area with values taken from the layout. The last test covers a mesh with
 * no floor at all.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Navigation;

public sealed class NavMeshSampleTests
{
    // A 10 x 10 floor: walkable from 0.25 to 9.75 once eroded by the walker's radius.
    [Theory]
    [InlineData(5f, 0f, 5f, 1f, true, 5f, 5f)]
    [InlineData(5f, 0.5f, 5f, 1f, true, 5f, 5f)]
    [InlineData(-1f, 0f, 5f, 1.5f, true, 0.25f, 5f)]
    [InlineData(12f, 0f, 12f, 4f, true, 9.75f, 9.75f)]
    [InlineData(-1f, 0f, 5f, 1f, false, 0f, 0f)]
    [InlineData(5f, 3f, 5f, 2f, false, 0f, 0f)]
    public void SamplesTheNearestPointWithinReach(float x, float y, float z, float maxDistance, bool expected, float hitX, float hitZ)
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 10f);
        var point = new Vector3(x, y, z);

        // Reach is measured in three dimensions. The point at x = -1 is 1.25 m from the edge at
        // 0.25, so a reach of 1.5 finds it and 1 does not; a point 3 m up is out of a reach of 2.
        var found = mesh.SamplePosition(point, maxDistance, NavMesh.AllAreas, out var hit);

        Assert.Equal(expected, found);
        // On a miss the expected coordinates in the row are only fillers, so they are not
        // compared.
        if (!expected) return;
        Approx.Equal(new Vector3(hitX, 0f, hitZ), hit.Position);
        Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 4);
    }

    [Fact]
    public void APointInsideAnObstacleSamplesToItsClearedEdge()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 10f);
        mesh.AddObstacle(new Vector3(5f, 1f, 5f), new Vector3(2f, 2f, 2f));

        Assert.True(mesh.SamplePosition(new Vector3(5.2f, 0f, 5.9f), 3f, NavMesh.AllAreas, out var hit));

        // The obstacle ends at z = 6; the first cell whose centre (6.375) clears the walker's radius starts at 6.25.
        Approx.Equal(new Vector3(5.2f, 0f, 6.25f), hit.Position);
    }

    /// <summary>
    /// The floor is area 2, so only masks with bit 2 set may find it; the last mask allows
    /// everything but that area.
    /// </summary>
    [Theory]
    [InlineData(1 << 2, true)]
    [InlineData(NavMesh.AllAreas, true)]
    [InlineData(1 << 0, false)]
    [InlineData(~(1 << 2), false)]
    public void SamplesOnlyAreasInTheMask(int mask, bool expected)
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 4f, 4f, area: 2);

        Assert.Equal(expected, mesh.SamplePosition(new Vector3(2f, 0f, 2f), 1f, mask, out var hit));
        if (expected) Assert.Equal(2, hit.Area);
    }

    [Fact]
    public void TheFloorAddedLastDecidesTheArea()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 4f);
        mesh.AddRect(4f, 0f, 6f, 4f, area: 3);

        // A reach of 0.1 keeps each sample on the spot asked for, so a neighbouring area cannot
        // answer in its place.
        Assert.True(mesh.SamplePosition(new Vector3(5f, 0f, 2f), 0.1f, NavMesh.AllAreas, out var middle));
        Assert.True(mesh.SamplePosition(new Vector3(1f, 0f, 2f), 0.1f, NavMesh.AllAreas, out var side));

        Assert.Equal(3, middle.Area);
        Assert.Equal(0, side.Area);
    }

    [Fact]
    public void AnEmptyMeshFindsNothing()
    {
        var mesh = new NavMesh();
        var path = new NavPath();

        // The wide reach and full mask leave the missing floor as the only reason for a miss.
        Assert.False(mesh.SamplePosition(Vector3.Zero, 100f, NavMesh.AllAreas, out _));
        Assert.Equal(NavPathStatus.Invalid, mesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, path));
    }
}
