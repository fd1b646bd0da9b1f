/*
 * Instantiates shop prefabs in a scene fixture and checks how their shelves, restocking spot and
 * views are wired together. The theory goes through five combinations of shop type and form
 * factor, and a separate test looks at the supermarket's drinks shelf. Both register the icons
 * before instantiating the prefab and run one frame before inspecting it.
 */
using Mall.Content.Interface;
using Mall.Content.Rooms.Businesses;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Misc;
using Mall.Game.Rooms;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Content;

/// <summary>The shops as built: shelves that sell, take goods from the hands and are restocked from their own spot.</summary>
public sealed class ShopShelvesTests
{
    public static TheoryData<RoomContentType, RoomFormFactor> Shops => new()
    {
        { RoomContentType.ToysStore, RoomFormFactor.TwoDoors },
        { RoomContentType.FashionShop, RoomFormFactor.LeftCorner },
        { RoomContentType.Abibas, RoomFormFactor.MediumRight },
        { RoomContentType.Lego, RoomFormFactor.MediumLeft },
        { RoomContentType.Supermarket, RoomFormFactor.Large },
    };

    [Theory]
    [MemberData(nameof(Shops))]
    public void Every_shelf_of_a_shop_sells_one_kind_takes_goods_and_is_restocked_from_the_shop_s_spot(RoomContentType type, RoomFormFactor formFactor)
    {
        using var f = new SceneFixture();
        Icons.Register(f.Host.World);
        // Single demands exactly one template for the pair, so a missing or doubled entry fails
        // here.
        var shop = f.Host.World.Instantiate(BusinessTemplates.All.Single(s => s.Type == type && s.FormFactor == formFactor).Prefab);
        f.Host.RunFrames(1);

        var shelves = shop.GetComponentsInChildren<Shelf>(includeInactive: true);
        var restock = Assert.Single(shop.GetComponentsInChildren<RechargesItemsForShelfPickup>(includeInactive: true));
        // Both sides are sorted by name because the order in which the spot lists its shelves
        // doesn't matter; it must know all of them and no others.
        Assert.Equal(shelves.OrderBy(s => s.Name), restock.shelves.OrderBy(s => s.Name));
        Assert.True(restock.SceneObject.CompareTag(TagsAndLayers.PickupTag));
        Assert.All(restock.stampels, stampel => Assert.False(stampel.SceneObject.ActiveSelf));
        // The spot needs one stampel for each kind sold. Its own side isn't made distinct, so two
        // shelves of one kind still call for a single stampel, and a second one would fail.
        Assert.Equal(shelves.SelectMany(s => s.Items.Select(i => i.Type)).Distinct().Order(), restock.stampels.Select(s => s.Type).Order());
        // If the view is missing, the chain yields null and the assertion fails instead of
        // throwing.
        Assert.NotNull(restock.GetComponentInChildren<PickupRadialView>()?.radialFillRenderer.GetComponent<RadialFill>());
        Assert.All(shelves, shelf =>
        {
            Assert.Single(shelf.Items.Select(i => i.Type).Distinct());
            Assert.All(shelf.Items, item => Assert.Same(shelf.Transform, item.Transform.Parent));
            Assert.True(shelf.SceneObject.CompareTag(TagsAndLayers.ItemsReceiverTag));
            Assert.True(shelf.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Same(shelf, shelf.GetComponent<ShelfEmptyIndicator>()!.shelf);
        });
    }

    [Fact]
    public void The_drinks_shelf_shows_its_charges_in_a_water_bottle()
    {
        using var f = new SceneFixture();
        Icons.Register(f.Host.World);
        // Chosen by type alone, so this relies on the supermarket having a single form factor.
        var shop = f.Host.World.Instantiate(BusinessTemplates.All.Single(s => s.Type == RoomContentType.Supermarket).Prefab);
        f.Host.RunFrames(1);

        var bottle = Assert.Single(shop.GetComponentsInChildren<WaterBottleShelfView>(includeInactive: true));
        Assert.All(bottle.shelf.Items, item => Assert.Equal(Mall.Game.Items.ItemType.Soda, item.Type));
    }
}
