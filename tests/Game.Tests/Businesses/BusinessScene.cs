/*
 * Builds the smallest working shelves, queues, stores, stalls and guests for the booking tests.
 * Everything is created in one scene fixture, which this class owns and disposes. Queues and
 * shelves are built first, because a store is made from them, while a stall makes its own shelf.
 * Points are added in argument order, and tests rely on those indexes.
 */
using System.Numerics;
using Mall.Engine.Splines;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Businesses;

/// <summary>Bare businesses built from their parts: shelves with display objects, a queue along a straight line, guests as bare components.</summary>
internal sealed class BusinessScene : IDisposable
{
    public SceneFixture Fixture { get; } = new();

    public void Dispose() => Fixture.Dispose();

    public Guest Guest(string name = "Guest", Vector3 at = default)
    {
        var guest = Fixture.Add(new Guest(), name);
        guest.Transform.Position = at;
        return guest;
    }

    public Shelf Shelf(int charges, int displays = 2, Vector3 at = default)
    {
        var obj = Fixture.Scene.Create("Shelf");
        // The object stays inactive until its displays and the Shelf component are in place, so
        // the shelf first becomes active complete.
        obj.SetActive(false);
        obj.Transform.Position = at;
        var items = new PhysicItem[displays];
        for (var i = 0; i < displays; i++)
        {
            var item = Fixture.Scene.Create("Display").AddComponent(new PhysicItem { Type = ItemType.LegoA, scaleInContainer = new Vector3(0.5f) });
            // Parent first, then position: the offset is relative to the shelf, which puts the
            // displays 1 m apart along its x axis.
            item.Transform.SetParent(obj.Transform, keepWorld: false);
            item.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            items[i] = item;
        }

        var shelf = obj.AddComponent(new Shelf { items = items, MaxCharges = charges });
        obj.SetActive(true);
        return shelf;
    }

    /// <summary>A queue of <paramref name="length"/> metres, started: a place every 1.15 m.</summary>
    public GuestsQueue Queue(float length)
    {
        var obj = Fixture.Scene.Create("Queue");
        var spline = obj.AddComponent(new SplineComponent { Spline = new Spline([new Vector3(0f, 0f, length), Vector3.Zero], SplineType.Linear) });
        var queue = obj.AddComponent(new GuestsQueue { spline = spline });
        // One frame lets the queue start, so that tests can read Max and push guests straight
        // away.
        Fixture.Host.RunFrames(1);
        return queue;
    }

    public SmallStore Store(GuestsQueue queue, params Shelf[] shelves)
    {
        var store = Fixture.Add(new SmallStore { shelves = [.. shelves], CashzoneQueue = queue }, "Store");
        foreach (var shelf in shelves)
        {
            // One point per shelf in the same order, so pois[i] belongs to shelves[i] until a test
            // adds more.
            var point = Fixture.Add(new ItemsOnShelf { Shelf = shelf }, "Point");
            store.pois.Add(point);
        }

        return store;
    }

    /// <summary>
    /// Seats keep the order of the given points; with no points the stall has a shelf but nowhere
    /// to sit.
    /// </summary>
    public Stall Stall(int charges, params Vector3[] points)
    {
        var stall = Fixture.Add(new Stall { Shelf = Shelf(charges) }, "Stall");
        foreach (var at in points)
        {
            var point = Fixture.Add(new GuestServicePoint(), "Seat");
            point.Transform.Position = at;
            stall.servicePoints.Add(point);
        }

        return stall;
    }
}
