using System.Numerics;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Microsoft.Extensions.Logging;

namespace Mall.Game.AI.Supermarket;

/// <summary>
/// A supermarket guest's route, built once at booking: shelf by shelf, into an aisle through
/// one end, to a point in front of the shelf and out through the other end, never straight back
/// into the aisle just left. When a shelf can only be reached in that aisle, the route walks
/// the aisle line once more and starts over from the first shelf; that is bounded, so a route
/// never grows without end.
/// </summary>
public sealed class MarketPath
{
    private readonly List<PointOfInterest> path;
    private int currentIndex;

    public MarketPath(Guest guest, List<Shelf> shelves, ItemsOnShelf[] pointsOfInterest, Column[] allColumns)
    {
        var log = guest.World.Log;
        path = new List<PointOfInterest>(pointsOfInterest.Length * 2);
        var position = guest.Transform.Position;
        var look = guest.Transform.Forward;
        Column? lastExit = null;
        var reachable = Reachable(shelves, pointsOfInterest, log);
        // Each second lap starts the walk over; as many laps as shelves is plenty for any real layout.
        var laps = 0;
        var candidates = new List<ItemsOnShelf>();
        for (var i = 0; i < reachable.Count; i++)
        {
            candidates.Clear();
            foreach (var point in pointsOfInterest)
                if (point.Shelf == reachable[i] && (lastExit == null || !lastExit.Links(point))) candidates.Add(point);

            if (candidates.Count > 0)
            {
                var target = candidates[guest.World.Random.Range(0, candidates.Count)];
                var (enter, exit) = GetEnterAndExitPointsOfColumn(target, allColumns, position, look);
                lastExit = exit;
                path.Add(enter);
                path.Add(target);
                position = target.Position;
                look = Column.Direction(enter.Position, target.Position);
                path.Add(exit);
                continue;
            }

            if (laps == reachable.Count)
            {
                log.LogWarning("The supermarket route of {Guest} stopped after {Laps} second laps with {Count} points", guest.Name, laps, path.Count);
                break;
            }

            laps++;
            log.LogDebug("SECOND LAP!");
            var (a, b) = GetAnyOtherEnterExit(lastExit!, allColumns);
            path.Add(a);
            path.Add(b);
            lastExit = b;
            i = -1;
        }
    }

    /// <summary>Points still ahead, aisle ends included.</summary>
    public int Remain => path.Count - currentIndex;

    public PointOfInterest GetCurrentPointOfInterest() => path[currentIndex];

    public void ReportCurrentPointReached() => currentIndex++;

    /// <summary>The two ends of the target's aisle: the one the guest heads towards (or the nearer, when both lie on the same side) is the way in.</summary>
    public static (Column Enter, Column Exit) GetEnterAndExitPointsOfColumn(ItemsOnShelf targetPoi, Column[] allColumns, Vector3 position, Vector3 lookDirection)
    {
        Column? c0 = null, c1 = null;
        var count = 0;
        foreach (var column in allColumns)
        {
            if (!column.Links(targetPoi)) continue;
            if (count == 0) c0 = column;
            else if (count == 1) c1 = column;
            count++;
        }

        if (count != 2) throw new InvalidOperationException("Column must have 2 points");
        var d0 = Vector3.Dot(lookDirection, Column.Direction(position, c0!.Position));
        var d1 = Vector3.Dot(lookDirection, Column.Direction(position, c1!.Position));
        if (d0 >= 0f == d1 >= 0f)
            return Vector3.Distance(position, c0.Position) < Vector3.Distance(position, c1.Position) ? (c0, c1) : (c1, c0);
        return d0 > 0f ? (c0, c1) : (c1, c0);
    }

    /// <summary>The column nearest the last exit, and the first column on its aisle line.</summary>
    public static (Column, Column) GetAnyOtherEnterExit(Column lastExit, Column[] allColumn)
    {
        var nearest = allColumn[0];
        var best = float.MaxValue;
        foreach (var column in allColumn)
        {
            var distance = Vector3.Distance(column.Position, lastExit.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = column;
        }

        foreach (var column in allColumn)
            if (MathF.Abs(column.Position.X - nearest.Position.X) < 1f) return (nearest, column);
        return (nearest, nearest);
    }

    /// <summary>The shelves that have a point in front of them; any other is left out, with a warning, as no route can reach it.</summary>
    private static List<Shelf> Reachable(List<Shelf> shelves, ItemsOnShelf[] points, ILogger log)
    {
        var reachable = new List<Shelf>(shelves.Count);
        foreach (var shelf in shelves)
        {
            if (Array.Exists(points, p => p.Shelf == shelf)) reachable.Add(shelf);
            else log.LogWarning("The shelf {Shelf} has no point in front of it and is left out of the supermarket route", shelf.Name);
        }

        return reachable;
    }
}
