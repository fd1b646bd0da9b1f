/*
 * Follows items out of the pool and back: Pop hands out a copy by type or by template, Utilize
 * returns it inactive under the pool's transform, and the next Pop of the same kind reuses it. An
 * item made without the pool has nowhere to return to and is destroyed instead. Pooled items are
 * also rescued when an object above them is destroyed, which keeps a leaving guest from using up
 * the pool.
 */
using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class ItemsPoolTests
{
    [Fact]
    public void A_utilized_item_waits_inactive_under_the_pool_and_is_handed_out_again()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();

        var item = pool.Pop(ItemType.ClothesB);
        Assert.Equal(ItemType.ClothesB, item.Type);
        Assert.True(item.SceneObject.ActiveInHierarchy);
        item.Count = 7;
        item.Transform.SetParent(null);

        item.Utilize();
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, item.Transform.Parent);

        var again = pool.Pop(ItemType.ClothesB);
        Assert.Same(item, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        // Count survives the round trip through the pool, so whoever pops an item must set it.
        Assert.Equal(7, again.Count);
        // The first copy is in use again, so the pool has to make another one.
        Assert.NotSame(item, pool.Pop(ItemType.ClothesB));
    }

    [Fact]
    public void Items_of_the_pool_below_a_destroyed_object_come_back_to_it_and_the_rest_go_with_it()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();
        // Builds guest > hand, with three things in the hand: a pooled bag holding a pooled note,
        // a loaf made without the pool, and a pooled loaf that is destroyed directly.
        var guest = s.Scene.Create("Guest");
        var hand = s.Scene.Create("Hand", guest);
        var bag = pool.Pop(BagTemplate.Prefab);
        bag.Transform.SetParent(hand.Transform);
        var note = pool.Pop(ItemType.Currency);
        note.Transform.SetParent(bag.Transform);
        var made = s.Host.World.Instantiate(GroceryTemplates.Bread.Template, hand.Transform).GetComponent<PhysicItem>()!;
        var alone = pool.Pop(ItemType.Bread);
        alone.Transform.SetParent(hand.Transform);
        alone.SceneObject.Destroy();

        guest.Destroy();
        s.Host.RunFrames(1);

        // The bag goes back with what it holds; an item not from the pool, or one destroyed itself, goes.
        Assert.Equal((true, false), (bag.IsAlive(), bag.SceneObject.ActiveSelf));
        Assert.Same(pool.Transform, bag.Transform.Parent);
        // Only the top pooled item of a branch moves to the pool. The note stays inside the bag
        // and would come out with it on the next Pop.
        Assert.Same(bag.Transform, note.Transform.Parent);
        Assert.False(made.IsAlive());
        Assert.False(alone.IsAlive());
        Assert.Same(bag, pool.Pop(BagTemplate.Prefab));
    }

    [Fact]
    public void A_copy_of_a_template_comes_back_at_the_template_scale_and_is_handed_out_again()
    {
        using var s = new ItemsScene();
        var pool = s.Pool();
        var bag = pool.Pop(BagTemplate.Prefab);
        // The bag's type is None, so the type cannot identify it; the template it was popped with
        // is what finds it again below.
        Assert.Equal(ItemType.None, bag.Type);
        bag.Transform.LocalScale = new Vector3(0.5f);

        bag.Utilize();
        var again = pool.Pop(BagTemplate.Prefab);

        Assert.Same(bag, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        // Scale is restored to the template's, unlike Count, since carrying or landing may have
        // changed it.
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.NotSame(again, pool.Pop(BagTemplate.Prefab));
    }

    [Fact]
    public void Utilizing_a_pooled_item_twice_is_refused()
    {
        using var s = new ItemsScene();
        var item = s.Pool().Pop(ItemType.Currency);
        item.Utilize();

        // If a second return were accepted, the same object could be handed to two owners.
        Assert.Throws<InvalidOperationException>(item.Utilize);
    }

    [Fact]
    public void Popping_a_type_without_a_template_names_the_type()
    {
        using var s = new ItemsScene();
        var pool = s.Scene.Create("Pool").AddComponent(new ItemsPool { stampels = new() { [ItemType.Currency] = CashTemplates.Cash.Template } });

        var error = Assert.Throws<KeyNotFoundException>(() => pool.Pop(ItemType.Bread));

        Assert.Contains("Bread", error.Message);
    }

    [Fact]
    public void An_item_made_straight_from_its_template_is_destroyed_when_utilized()
    {
        using var s = new ItemsScene();
        var item = s.Host.World.Instantiate(GroceryTemplates.Bread.Template).GetComponent<PhysicItem>()!;

        item.Utilize();

        // No frame is run here: the item counts as dead as soon as Utilize returns.
        Assert.False(item.IsAlive());
    }
}
