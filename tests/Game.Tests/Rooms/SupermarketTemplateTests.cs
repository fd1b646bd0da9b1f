/*
 * Builds the large supermarket template in a scene and compares the lists its Market holds with
 * the components found in the content. xUnit makes a new instance for each test, so each one
 * builds its own scene, takes the Market from it in the constructor and disposes the scene
 * afterwards. The checks cover geometry as well as links: which aisle ends belong together and
 * which way the shelf points face.
 */
using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Game.AI.AIInteractable;
using Mall.Game.AI.Supermarket;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Markers;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The supermarket as built: aisle ends linked to their shelf points, a point at every shelf, the cart entrance and its checkouts.</summary>
public sealed class SupermarketTemplateTests : IDisposable
{
    private readonly BusinessTemplateScene scene = new("Supermarket_Large", "L1");
    private readonly Market market;

    public SupermarketTemplateTests() => market = scene.Content.GetComponent<Market>()!;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Every_shelf_point_is_linked_by_the_two_ends_of_one_aisle()
    {
        var points = scene.Content.GetComponentsInChildren<ItemsOnShelf>(includeInactive: true);
        var columns = scene.Content.GetComponentsInChildren<Column>(includeInactive: true);

        // Sequences are compared item by item, so the market's list must hold the same points in
        // the same order as the content, inactive ones included.
        Assert.Equal(points, market.shelfPois);
        Assert.Equal(columns, market.columnPois);
        Assert.All(points, point =>
        {
            var ends = columns.Where(c => c.Links(point)).ToList();
            Assert.True(ends.Count == 2, $"{BusinessTemplateScene.Path(point.SceneObject)} is linked by {ends.Count} aisle ends");
            // Two links alone could come from two different aisles, so the ends must also lie less
            // than one unit apart in X.
            Assert.InRange(MathF.Abs(ends[0].Position.X - ends[1].Position.X), 0f, 0.99f);
        });
        Assert.All(market.shelves, shelf => Assert.True(points.Count(p => p.Shelf == shelf) >= 2, $"{shelf.Name} has too few points"));
    }

    [Fact]
    public void Every_shelf_point_faces_its_shelf_s_goods()
    {
        Assert.All(market.shelfPois, point =>
        {
            var nearest = point.Shelf.Items.MinBy(i => Vector3.Distance(i.Transform.Position, point.Position))!;
            var toGoods = nearest.Transform.Position - point.Position;
            // The vector to the goods is not normalised, so the distance counts as well as the
            // angle: goods 0.8 straight ahead give 0.8 and pass, while the same goods 60 degrees
            // aside give 0.4 and fail.
            Assert.True(Vector3.Dot(point.Transform.Forward, toGoods) > 0.5f, $"{BusinessTemplateScene.Path(point.SceneObject)} turns away from its goods");
        });
    }

    [Fact]
    public void Each_checkout_serves_its_queue_packs_bags_and_the_cash_lands_on_one_pile()
    {
        var desks = scene.Content.GetComponentsInChildren<ServicePoint>(includeInactive: true).Where(p => p.Kind == ServicePointKind.CashDesk).ToList();

        Assert.Equal(2, market.queues.Count);
        Assert.Equal(market.queues.Count, market.bagSources.Count);
        // Order matters here: the queue at each index must be the one used by the cashbox of the
        // desk at that index.
        Assert.Equal(desks.Select(d => d.GetComponent<Cashbox>()!.guestsQueue), market.queues);
        Assert.NotNull(market.cashPile);
        Assert.Equal(SupermarketStyle.CartEntranceName, market.cartEntrance.Name);
        Assert.Equal(market.shelves.Count, market.rechargePickups.Single().shelves.Length);
    }
}
