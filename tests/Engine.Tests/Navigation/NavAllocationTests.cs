/*
 * Measures the bytes allocated on the current thread by path queries, samples and obstacle
 * switches, and expects none once the mesh is warm.
 */
using System.Numerics;
using Mall.Engine.Navigation;

namespace Mall.Engine.Tests.Navigation;

public sealed class NavAllocationTests
{
    [Fact]
    public void QueriesAndObstacleSwitchesAllocateNothingAfterWarmUp()
    {
        var mesh = NavLayouts.TwoRooms();
        var door = mesh.AddObstacle(new Vector3(5f, 1f, 10f), new Vector3(2f, 2f, 0.2f));
        for (var i = 0; i < 6; i++) mesh.AddObstacle(new Vector3(1.5f + (i * 1.4f), 1f, 15f), new Vector3(0.6f, 2f, 0.6f), i * 15f);
        var path = new NavPath();
        var statuses = new int[3];
        void Queries(int round)
        {
            // The door is open for five rounds and shut for five, so the mesh has to re-bake again
            // and again during the measurement.
            door.Enabled = round % 10 < 5;
            var from = new Vector3(1f + (round % 8), 0f, 2f);
            var to = new Vector3(9f - (round % 7), 0f, 18f);
            statuses[(int)mesh.CalculatePath(from, to, NavMesh.AllAreas, path)]++;
            mesh.CalculatePath(to, new Vector3(60f, 0f, 60f), 1 << 0, path);
            mesh.SamplePosition(new Vector3(to.X, 0f, 10f), 2f, NavMesh.AllAreas, out _);
        }

        // One hundred rounds let buffers reach their full size before the counter is read.
        for (var i = 0; i < 100; i++) Queries(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Queries(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured queries met both an open and a shut door, so the zero is not the
        // result of one easy case.
        Assert.True(statuses[(int)NavPathStatus.Complete] > 0 && statuses[(int)NavPathStatus.Partial] > 0);
    }
}
