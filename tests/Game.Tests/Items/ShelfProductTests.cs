/*
 * Checks that taking an item from a shelf point copies the pose and scale of the closest display
 * item, costs one charge and reuses pooled instances. The test builds a shelf with two displays,
 * hands the point its pool through Construct, and then takes, gives back and takes again.
 */
using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

/// <summary>A guest's product off a shelf: a pooled copy of the nearest goods on show, paid for with a charge.</summary>
public sealed class ShelfProductTests
{
    [Fact]
    public void A_product_is_a_copy_of_the_nearest_goods_on_show_from_the_pool_and_a_given_back_one_serves_again()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();
        var shelfObject = s.Scene.Create("Shelf");
        var displays = new PhysicItem[2];
        // The displays differ in place (x = 0 and x = 2) and in yaw (0 and 90 degrees), so the
        // product's pose tells which one was copied.
        for (var i = 0; i < displays.Length; i++)
        {
            displays[i] = s.Host.World.Instantiate(ToyTemplates.LegoA.Template, shelfObject.Transform).GetComponent<PhysicItem>()!;
            displays[i].Transform.LocalPosition = new Vector3(2f * i, 0f, 0f);
            displays[i].Transform.LocalRotation = Engine.Rotations.Yaw(90f * i);
            displays[i].scaleInContainer = new Vector3(0.5f);
        }

        var shelf = shelfObject.AddComponent(new Shelf { items = displays, MaxCharges = 3 });
        shelf.Charges = 3;
        var point = s.Scene.Create("Point").AddComponent(new ItemsOnShelf { Shelf = shelf });
        point.Construct(pool);

        // x = 1.8 is 0.2 away from the second display and 1.8 from the first.
        var product = point.GetItem(new Vector3(1.8f, 0f, 0f));

        Assert.NotSame(displays[1], product);
        Assert.Equal(ItemType.LegoA, product.Type);
        Assert.Equal(displays[1].Transform.Position, product.Transform.Position);
        Assert.Equal(displays[1].Transform.Rotation, product.Transform.Rotation);
        Assert.Equal(new Vector3(0.5f), product.Transform.LocalScale);
        Assert.Equal(2, shelf.Charges);

        // Utilize gives the product back, so the next request returns the same instance, now posed
        // like the first display; the charges go from 2 to 1.
        product.Utilize();
        Assert.Same(product, point.GetItem(Vector3.Zero));
        Assert.Equal(displays[0].Transform.Position, product.Transform.Position);
        Assert.Equal(1, shelf.Charges);
    }
}
