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
        Assert.Equal(7, again.Count);
        Assert.NotSame(item, pool.Pop(ItemType.ClothesB));
    }

    [Fact]
    public void Utilizing_a_pooled_item_twice_is_refused()
    {
        using var s = new ItemsScene();
        var item = s.Pool().Pop(ItemType.Currency);
        item.Utilize();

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

        Assert.False(item.IsAlive());
    }
}
