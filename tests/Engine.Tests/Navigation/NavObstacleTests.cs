/*
 * Checks that obstacles close and open the way as they are added, switched, moved, resized, turned
 * or removed. Most tests put a door into the gap of the two-room layout and read the path status
 * from one room to the other: partial when shut, complete when open. One test compares a mesh
 * changed step by step with a mesh baked afresh from the same obstacles, down to its cells and the
 * links between regions.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Navigation;

public sealed class NavObstacleTests
{
    /// <summary>
    /// Both points lie on the centre line of the doorway, so an open door allows a straight path
    /// through it.
    /// </summary>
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
            // A post 0.2 wide in a 2 m doorway leaves 0.9 m on each side, which is 0.4 m of
            // walkable width after 0.25 of clearance from post and wall. Turning the full-size
            // door by 90 degrees leaves the same gap.
            case "resized": door.Size = new Vector3(0.2f, 2f, 0.2f); break;
            case "turned": door.Yaw = 90f; break;
            default: mesh.RemoveObstacle(door); break;
        }

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
        // The doorway runs from x = 4 to 6, or 4.25 to 5.75 with clearance; the range adds a
        // margin of 0.05.
        foreach (var corner in path.Corners) Assert.InRange(corner.X, 4.2f, 5.8f);
    }

    [Fact]
    public void SwitchingAnObstacleBackOnClosesTheWayAgain()
    {
        var mesh = NavLayouts.TwoRooms();
        var door = mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        var path = new NavPath();
        var statuses = new List<NavPathStatus>();
        // Two full cycles, so a re-bake that works once but leaves something behind would show in
        // the second.
        foreach (var enabled in new[] { true, false, true, false })
        {
            door.Enabled = enabled;
            statuses.Add(mesh.CalculatePath(InFront, Behind, NavMesh.AllAreas, path));
        }

        Assert.Equal([NavPathStatus.Partial, NavPathStatus.Complete, NavPathStatus.Partial, NavPathStatus.Complete], statuses);
    }

    // Switching and moving obstacles re-bakes only around them; the mesh must still be the one a fresh bake makes.
    [Fact]
    public void ReBakedTilesMatchAFreshBake()
    {
        var random = new GameRandom(3);
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 40f, 20f);
        var live = new List<NavObstacle>();
        for (var i = 0; i < 40; i++)
            live.Add(mesh.AddObstacle(new Vector3(random.Range(0f, 40f), 1f, random.Range(0f, 20f)), new Vector3(random.Range(0.5f, 4f), 2f, random.Range(0.3f, 2f)), random.Range(0f, 180f)));
        var path = new NavPath();
        var fresh = new NavPath();
        var lengths = new float[2];
        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 8; i++)
            {
                // An obstacle can be picked twice in a round, so a change may be undone or
                // overlaid before the mesh refreshes.
                var obstacle = live[random.Range(0, live.Count)];
                if (random.Value < 0.5f) obstacle.Enabled = !obstacle.Enabled;
                else obstacle.Center = new Vector3(random.Range(0f, 40f), 1f, random.Range(0f, 20f));
            }

            var baked = new NavMesh();
            baked.AddRect(0f, 0f, 40f, 20f);
            // Disabled obstacles are added as well and then switched off, so both meshes hold the
            // same set.
            foreach (var obstacle in live) baked.AddObstacle(obstacle.Center, obstacle.Size, obstacle.Yaw).Enabled = obstacle.Enabled;
            // The maps are read directly below, so both meshes must apply their pending changes
            // first.
            mesh.Refresh();
            baked.Refresh();
            AssertSameCellsAndMutualPortals(baked.Map!, mesh.Map!);
            for (var q = 0; q < 40; q++)
            {
                var from = new Vector3(random.Range(0f, 40f), 0f, random.Range(0f, 20f));
                var to = new Vector3(random.Range(0f, 40f), 0f, random.Range(0f, 20f));
                var status = mesh.CalculatePath(from, to, NavMesh.AllAreas, path);
                Assert.Equal(baked.CalculatePath(from, to, NavMesh.AllAreas, fresh), status);
                // Both statuses agree by now; an invalid path has no last corner to index.
                if (status == NavPathStatus.Invalid) continue;
                Approx.Equal(fresh[fresh.CornerCount - 1], path[path.CornerCount - 1], 0.01f);
                // Index 0 sums the fresh lengths and index 1 the re-baked ones. They are compared
                // once at the end, within 2 percent, because single paths may differ.
                lengths[0] += NavLayouts.Length(fresh);
                lengths[1] += NavLayouts.Length(path);
            }
        }

        // Other rectangles may route a path round another side of an obstacle, but not longer on the whole.
        Assert.Equal(lengths[0], lengths[1], 0.02f * lengths[0]);
    }

    /// <summary>
    /// Compares only which cells are walkable, not the region numbers, since a re-bake may split
    /// the same floor into other rectangles. Both maps need the same grid size, because one index
    /// runs through both.
    /// </summary>
    private static void AssertSameCellsAndMutualPortals(RegionMap expected, RegionMap actual)
    {
        // A region number of 0 or more marks a walkable cell. Cells are stored row by row, so the
        // message gets the column from the remainder and the row from the quotient.
        for (var cell = 0; cell < expected.RegionOf.Length; cell++)
            Assert.True(expected.RegionOf[cell] >= 0 == actual.RegionOf[cell] >= 0, $"Cell {cell % expected.Grid.Width}, {cell / expected.Grid.Width} differs.");
        // The list can hold regions that are no longer live. These are skipped, but a live region
        // must not link to one.
        foreach (var region in actual.Regions.Where(r => r.Live))
            foreach (var link in region.Links)
            {
                var neighbour = actual.Regions[link.Neighbour];
                Assert.True(neighbour.Live);
                // A link has to exist in both directions with the same ends A and B, or a path
                // could cross the border one way only.
                Assert.Contains(new NavLink(region.Id, link.A, link.B), neighbour.Links);
            }
    }

    [Fact]
    public void AnObstacleAboveTheWalkersHeadsBlocksNothing()
    {
        var mesh = NavLayouts.TwoRooms();
        // Spans heights 2.5 to 3.5, while the doors in the other tests reach from 0 to 2.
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
        // Bakes the open state before the door shuts again, so the mesh goes through two real
        // changes.
        mesh.Refresh();
        door.Enabled = true;

        Assert.Equal(regions, mesh.RegionCount);
        Assert.True(mesh.SamplePosition(new Vector3(5f, 0f, 10f), 1f, NavMesh.AllAreas, out var hit));
        // The near face of the door is at 9.9, and 0.25 of clearance gives 9.65, as it would
        // without the detour through the open state.
        Assert.Equal(9.65f, hit.Position.Z, 0.15f);
    }

    [Fact]
    public void AnObstacleOfAnotherMeshCannotBeRemoved()
    {
        var mesh = new NavMesh();
        // The obstacle belongs to a second mesh, so removing it must throw and not pass silently.
        var other = new NavMesh().AddObstacle(Vector3.Zero, Vector3.One);

        Assert.Throws<ArgumentException>(() => mesh.RemoveObstacle(other));
    }
}
