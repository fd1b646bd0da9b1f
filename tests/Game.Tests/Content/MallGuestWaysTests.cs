/*
 * Asks the navigation mesh of the running game whether guests can get from their spawner to the
 * places they are sent to. It first gathers targets: spline waypoints, points of interest, and
 * each queue place of the rooms other than "Stuff". The guards on the queues are opened before the
 * paths are checked, because they block places at the back of a line. The stock room is the
 * counter-check and must stay out of reach.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Factories;

namespace Mall.Game.Tests.Content;

/// <summary>Every place a guest is sent in the mall can be reached on the guests' areas from where guests appear, once the lines' guards have opened.</summary>
public sealed class MallGuestWaysTests : IDisposable
{
    /// <summary>
    /// Used for all path queries here, so reachable and unreachable places are judged on the same
    /// areas.
    /// </summary>
    private const int GuestAreas = 5;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Waypoints_points_of_interest_and_every_queue_place_are_reachable_from_the_spawner_and_the_stock_room_is_not()
    {
        using var run = new GameRun(saves.Path);
        run.Host.RunFrames(2);
        var mesh = run.Host.World.Navigation;
        var spawner = run.Resolve<TempAISpawner>();
        var from = spawner.Transform.Position;
        var path = new NavPath();
        var targets = new List<(string What, Vector3 At)>();
        foreach (var meta in spawner.SceneObject.GetComponentsInChildren<PathMetadata>())
        {
            for (var i = 0; i < meta.spline.ControlPointCount; i++) targets.Add(($"{meta.Name} waypoint {i}", meta.spline.ControlPoint(i)));
            foreach (var poi in meta.SceneObject.GetComponentsInChildren<PointOfInterest>()) targets.Add(($"{meta.Name} point of interest", poi.Position));
        }

        // The large room's line guards its back half while it is short: those places lie under the guard.
        var largeLine = run.Resolve<IRoomsFactory>().Rooms.Single(r => r.Name == "L1").GuestsQueue!;
        // Shows that the guard really blocks the last place before it is opened. The corners are
        // read only if the path is complete; ending more than 0.2 away then also counts as
        // blocked.
        Assert.True(mesh.CalculatePath(from, largeLine.GetPosition(largeLine.Max - 1), GuestAreas, path) != NavPathStatus.Complete
            || Vector3.Distance(path[path.CornerCount - 1], largeLine.GetPosition(largeLine.Max - 1)) > 0.2f);
        foreach (var guard in run.Host.World.Scenes.FindAll<ObstacleControlledByQueue>())
        {
            // Both the guard and its obstacle are switched off, so the lines count as open at full
            // length.
            guard.Enabled = false;
            guard.obstacle.Enabled = false;
        }

        var rooms = run.Resolve<IRoomsFactory>().Rooms;
        foreach (var room in rooms.Where(r => r.Name != "Stuff"))
        {
            var queue = room.GuestsQueue;
            Assert.NotNull(queue);
            Assert.InRange(queue.Max, 3, 6);
            for (var i = 0; i < queue.Max; i++) targets.Add(($"{room.Name} queue place {i}", queue.GetPosition(i)));
        }

        Assert.All(targets, t =>
        {
            // The same path object is refilled for each target, so its corners belong to the query
            // just made.
            Assert.True(mesh.CalculatePath(from, t.At, GuestAreas, path) == NavPathStatus.Complete, $"{t.What} at {t.At} can't be reached.");
            // A complete path alone is not enough: its last corner must also lie within 0.05 of
            // the target.
            Assert.True(Vector3.Distance(path[path.CornerCount - 1], t.At) < 0.05f, $"{t.What} at {t.At} lies off the guests' floor.");
        });

        var stock = rooms.Single(r => r.Name == "Stuff").Transform.Position;
        Assert.NotEqual(NavPathStatus.Complete, mesh.CalculatePath(from, stock, GuestAreas, path));
    }
}
