using System.Numerics;
using Mall.Content.Interface;
using Mall.Content.Items;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// Turns a furnished template into a business guests visit, from the markers its layout placed:
/// the cash desk's queue, trigger, bag spawner and cash pile; the points in front of the shelves
/// and the spots a shopper looks round at;
/// the stall's seats, its serving spot, its stock and its goods.
/// </summary>
public static class BusinessParts
{
    /// <summary>How far in front of a shelf a guest stands to take a product.</summary>
    private const float ShelfReach = 1.0f;

    private static readonly Vector3 ServeZone = new(1.2f, 1f, 1.2f);

    /// <summary>The goods a stall hands out, by kind.</summary>
    public static readonly IReadOnlyDictionary<RoomContentType, ItemType> StallGoods = new Dictionary<RoomContentType, ItemType>
    {
        [RoomContentType.Coffee] = ItemType.Coffee,
        [RoomContentType.IceCream] = ItemType.IceCream,
        [RoomContentType.Balloons] = ItemType.Balloon,
        [RoomContentType.Candies] = ItemType.Candy,
    };

    /// <summary>The content component of a furnished template: a visited business where its kind is one, else a plain content.</summary>
    public static RoomContent Content(SceneObject root, RoomContentType type, RoomFormFactor formFactor)
    {
        RoomContent content = type switch
        {
            _ when StallGoods.ContainsKey(type) => Stall(root, type),
            RoomContentType.Supermarket => MarketParts.Market(root),
            _ when ShopShelves.Goods.ContainsKey(type) => Store(root),
            RoomContentType.Cfc => new Cfc(),
            _ => new RoomContent(),
        };
        content.Type = type;
        content.FormFactor = formFactor;
        return root.AddComponent(content);
    }

    private static SmallStore Store(SceneObject root)
    {
        var desk = root.GetComponentsInChildren<ServicePoint>().First(p => p.Kind == ServicePointKind.CashDesk);
        var store = new SmallStore
        {
            shelves = [.. root.GetComponentsInChildren<Shelf>(includeInactive: true)],
            rechargesPoints = [.. root.GetComponentsInChildren<RechargesItemsForShelfPickup>(includeInactive: true)],
            CashzoneQueue = Queue(desk.Queue!),
        };
        foreach (var shelf in store.shelves) store.pois.AddRange(ShelfPoints(shelf));
        var browse = root.GetComponentsInChildren<BrowseSpot>(includeInactive: true).Select(s => s.SceneObject.AddComponent(new PointOfInterest()));
        store.wanderPois = [.. store.pois, .. browse];
        store.BagSource = Desk(root, desk, store.CashzoneQueue);
        store.Cashpile = DeskPile(root, desk);
        return store;
    }

    private static Stall Stall(SceneObject root, RoomContentType type)
    {
        var point = root.GetComponentsInChildren<ServicePoint>().First(p => p.Kind == ServicePointKind.Stall);
        var stock = Kit.Group(root, "Stock").AddComponent(new Shelf());
        var stall = new Stall
        {
            Shelf = stock,
            ItemsSpawner = Spawner(root, "Goods", point.Transform.TransformPoint(new Vector3(0f, 1.1f, 0.6f)), ItemCatalogue.Of(StallGoods[type]).Template),
            Cashpile = Pile(root, point.Transform.TransformPoint(new Vector3(0.9f, 0f, 0f))),
            resourceIcon = Sprite(root, Icons.Coin),
            resourceIconBg = Sprite(root, Icons.Panel),
        };
        foreach (var seat in root.GetComponentsInChildren<Seat>(includeInactive: true))
        {
            var servicePoint = seat.SceneObject.AddComponent(new GuestServicePoint());
            stall.servicePoints.Add(servicePoint);
        }

        point.SceneObject.AddComponent(new StallServicePoint { Stall = stall });
        ServeTrigger(point.SceneObject);
        return stall;
    }

    /// <summary>The guest queue along a marker's line, on the marker's own object so that it moves with the room.</summary>
    internal static GuestsQueue Queue(QueuePath path)
    {
        var spline = path.SceneObject.AddComponent(new SplineComponent { Spline = new Spline(path.Points, SplineType.Linear) });
        return path.SceneObject.AddComponent(new GuestsQueue { spline = spline });
    }

    /// <summary>
    /// Two points at arm's length in front of the shelf (the unit's -Z side, where its goods face),
    /// a quarter of its row from either end, facing it: guests sent to the same shelf stand side
    /// by side, not in one another. A point on the side towards the room's middle would lie inside
    /// an island, whose middle is the room's.
    /// </summary>
    private static IEnumerable<ItemsOnShelf> ShelfPoints(Shelf shelf)
    {
        var forward = shelf.Transform.Forward;
        var front = Vector3.Normalize(new Vector3(-forward.X, 0f, -forward.Z));
        var row = shelf.Items.Where(i => i.Transform.LocalPosition.Z < 0f).Select(i => i.Transform.LocalPosition.X).DefaultIfEmpty(0f).ToList();
        var (min, max) = (row.Min(), row.Max());
        foreach (var along in new[] { 0.25f, 0.75f })
        {
            var at = shelf.Transform.TransformPoint(new Vector3(min + ((max - min) * along), 0f, 0f));
            var obj = Kit.Group(shelf.SceneObject, "ShelfPoint");
            obj.Transform.Position = new Vector3(at.X, 0f, at.Z) + (front * ShelfReach);
            obj.Transform.Rotation = Rotations.LookRotation(-front);
            yield return obj.AddComponent(new ItemsOnShelf { Shelf = shelf });
        }
    }

    /// <summary>Makes the cash desk serve the head of <paramref name="queue"/>; returns the spawner of the bags it packs goods into.</summary>
    internal static ItemsSpawner Desk(SceneObject root, ServicePoint desk, GuestsQueue queue)
    {
        var cashbox = desk.SceneObject.AddComponent(new Cashbox { guestsQueue = queue });
        ServeTrigger(cashbox.SceneObject);
        return Spawner(root, "BagSource", desk.Transform.TransformPoint(new Vector3(0f, 1f, 0.8f)), BagTemplate.Prefab);
    }

    /// <summary>
    /// The cash pile beside the server in the desk's lane, so whoever serves collects the cash too:
    /// at the lane's end towards the door, away from the cashier's purchase spot past its other end.
    /// </summary>
    internal static ItemsPile DeskPile(SceneObject root, ServicePoint desk) => Pile(root, desk.Transform.TransformPoint(new Vector3(1.1f, 0f, 0f)));

    /// <summary>The zone the hero serves from, marked on the floor so that a new player sees where to stand.</summary>
    private static void ServeTrigger(SceneObject obj)
    {
        obj.Tag = TagsAndLayers.CashboxTag;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = ServeZone, Center = new Vector3(0f, 0.5f, 0f) });
        ServeMark.Build(obj);
    }

    private static ItemsSpawner Spawner(SceneObject root, string name, Vector3 at, Prefab prototype)
    {
        var obj = Kit.Group(root, name);
        obj.Transform.Position = at;
        return obj.AddComponent(new ItemsSpawner { prototype = prototype });
    }

    private static ItemsPile Pile(SceneObject root, Vector3 at)
    {
        var obj = Kit.Group(root, "CashPile");
        obj.Transform.Position = at;
        obj.Tag = TagsAndLayers.PileTag;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 1f, 1f), Center = new Vector3(0f, 0.5f, 0f) });
        var view = obj.AddComponent(new SquarePileView { Size = new Vector3(0.9f, 0.6f, 0.6f) });
        return obj.AddComponent(new ItemsPile { view = view });
    }

    private static Sprite? Sprite(SceneObject root, string name) => SpriteLibrary.Of(root.World).TryGet(name, out var sprite) ? sprite : null;
}
