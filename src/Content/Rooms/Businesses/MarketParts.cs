using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// Turns the furnished supermarket into the business: every checkout serves its queue and packs
/// bags, the points in front of the shelves (two along each side of goods on show), the aisle
/// ends linked to the points of their aisles, the cart entrance and the one cash pile by the
/// first desk.
/// </summary>
public static class MarketParts
{
    /// <summary>How far beyond the goods on show a guest stands, its cart stopping short of them.</summary>
    private const float Stand = 1.0f;

    public static Market Market(SceneObject root)
    {
        var desks = root.GetComponentsInChildren<ServicePoint>(includeInactive: true).Where(p => p.Kind == ServicePointKind.CashDesk).ToList();
        var market = new Market
        {
            shelves = root.GetComponentsInChildren<Shelf>(includeInactive: true),
            rechargePickups = root.GetComponentsInChildren<RechargesItemsForShelfPickup>(includeInactive: true),
            cartEntrance = Named(root, SupermarketStyle.CartEntranceName).GetComponent<PointOfInterest>()!,
            cashPile = BusinessParts.DeskPile(root, desks[0]),
        };
        foreach (var desk in desks)
        {
            var queue = BusinessParts.Queue(desk.Queue!);
            market.queues.Add(queue);
            market.bagSources.Add(BusinessParts.Desk(root, desk, queue));
        }

        foreach (var shelf in market.shelves) market.shelfPois.AddRange(ShelfPoints(shelf));
        market.columnPois = root.GetComponentsInChildren<Column>(includeInactive: true);
        foreach (var column in market.columnPois) column.FindPoints();
        return market;
    }

    /// <summary>Two points along each side the shelf shows goods on, at a quarter of the row from either end, facing the goods.</summary>
    private static IEnumerable<ItemsOnShelf> ShelfPoints(Shelf shelf)
    {
        foreach (var side in shelf.Items.GroupBy(i => MathF.Sign(i.Transform.LocalPosition.Z)))
        {
            var line = side.Average(i => i.Transform.LocalPosition.Z);
            var min = side.Min(i => i.Transform.LocalPosition.X);
            var max = side.Max(i => i.Transform.LocalPosition.X);
            var facing = Rotations.LookRotation(new Vector3(0f, 0f, -side.Key));
            foreach (var along in new[] { 0.25f, 0.75f })
            {
                var at = new Vector3(min + ((max - min) * along), 0f, line + (side.Key * Stand));
                yield return Kit.Mark(shelf.SceneObject, "ShelfPoint", at, new ItemsOnShelf { Shelf = shelf }, facing);
            }
        }
    }

    private static SceneObject Named(SceneObject root, string name)
    {
        SceneObject? found = null;
        root.VisitHierarchy(o => found ??= o.Name == name ? o : null);
        return found ?? throw new InvalidOperationException($"The supermarket template has no object named {name}.");
    }
}
