/*
 * Checks two views that follow a shelf's charges: an indicator that borrows a bar from a factory
 * while the shelf is empty, and a bottle whose height tracks the share of charges left.
 * CountingFactory wraps the scene's real factory and keeps the set of bars handed out and not yet
 * returned, which is how the tests see a bar taken twice or kept too long. The indicator needs its
 * factory before it is first enabled, and EmptyIndicated builds the shelf in that order.
 */
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.Tests.UI;
using Mall.Game.UI;
using Mall.Game.UI.Factories;

namespace Mall.Game.Tests.Shelves;

/// <summary>What hangs on a shelf: the icon over an empty shelf and the water level of a bottle.</summary>
public sealed class ShelfViewTests
{
    [Fact]
    public void The_empty_icon_shows_once_while_the_shelf_is_empty_and_goes_at_the_first_restock()
    {
        using var s = new BarScene();
        var (shelf, bars) = EmptyIndicated(s);

        shelf.SetEmpty();
        // The second call announces 0 charges again; the indicator must keep the bar it has, or
        // two would be out.
        shelf.SetEmpty();
        var bar = Assert.Single(bars.Out);
        Assert.Equal(1f, bar.fillImage.FillAmount);
        Assert.False(bar.iconImage.SceneObject.ActiveSelf);
        shelf.Charges = 1;

        Assert.Empty(bars.Out);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_shelf_that_goes_gives_its_icon_back(string how)
    {
        using var s = new BarScene();
        var (shelf, bars) = EmptyIndicated(s);
        shelf.SetEmpty();
        var bar = Assert.Single(bars.Out);

        switch (how)
        {
            case "disabled": shelf.GetComponent<ShelfEmptyIndicator>()!.Enabled = false; break;
            case "deactivated": shelf.SceneObject.SetActive(false); break;
            default: shelf.SceneObject.Destroy(); break;
        }

        // The check waits one frame, so the bar may come back during that frame and not only
        // inside the call above.
        s.Host.RunFrames(1);
        Assert.Empty(bars.Out);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_shelf_shown_again_shows_its_icon_again()
    {
        using var s = new BarScene();
        var (shelf, bars) = EmptyIndicated(s);
        shelf.SetEmpty();

        // No charges are assigned between hiding and showing, so there is no new assignment to
        // react to: on being enabled again the indicator has to read the shelf's state itself.
        shelf.SceneObject.SetActive(false);
        shelf.SceneObject.SetActive(true);

        Assert.Single(bars.Out);
    }

    /// <summary>Capacity, charges, bottle's height.</summary>
    [Theory]
    [InlineData(4, 4, 1.5f)]
    [InlineData(4, 1, 0.75f)]
    [InlineData(4, 0, 0.5f)]
    [InlineData(0, 0, 0.5f)]
    public void The_bottle_fills_between_its_heights_with_the_share_of_charges(int max, int charges, float height)
    {
        // The height is 0.5 plus the share of charges times 1.0, so 1 of 4 gives 0.75. A capacity
        // of 0 counts as an empty share and gives the lowest height instead of a division by zero.
        using var s = new BarScene();
        var shelf = Shelf(s, max);
        var bottle = s.Scene.Create("Water");
        // The starting height of 9 lies outside both limits, so a view that never wrote it would
        // be noticed. X and Z must come through untouched.
        bottle.Transform.LocalScale = new System.Numerics.Vector3(0.3f, 9f, 0.4f);
        bottle.AddComponent(new WaterBottleShelfView { shelf = shelf, minValue = 0.5f, maxValue = 1.5f });

        // No frame runs after this, so the height has to follow the assignment at once.
        shelf.Charges = charges;

        Assert.Equal(new System.Numerics.Vector3(0.3f, height, 0.4f), bottle.Transform.LocalScale);
    }

    private static Shelf Shelf(BarScene s, int max)
    {
        var obj = s.Scene.Create("Shelf");
        obj.AddComponent(new BoxCollider { IsTrigger = true });
        var display = s.Scene.Create("Soda", obj).AddComponent(new PhysicItem { Type = ItemType.Soda });
        return obj.AddComponent(new Shelf { items = [display], MaxCharges = max });
    }

    /// <summary>
    /// The shelf moves under an inactive parent before the indicator is added, so the indicator
    /// stays asleep until Construct has given it the factory. Activating the parent comes last;
    /// earlier, the indicator would wake without a factory.
    /// </summary>
    private static (Shelf Shelf, CountingFactory Bars) EmptyIndicated(BarScene s)
    {
        var obj = s.Scene.Create("Unit");
        obj.SetActive(false);
        var shelf = Shelf(s, 5);
        shelf.Transform.SetParent(obj.Transform, keepWorld: false);
        var bars = new CountingFactory(s.Factory);
        var indicator = shelf.SceneObject.AddComponent(new ShelfEmptyIndicator { shelf = shelf, sprite = s.Icon });
        indicator.Construct(bars);
        obj.SetActive(true);
        return (shelf, bars);
    }

    /// <summary>The game's bar factory, keeping which bars are out.</summary>
    private sealed class CountingFactory(ITransformAttachedProgressBarFactory inner) : ITransformAttachedProgressBarFactory
    {
        public HashSet<TransformAttachedProgressBar> Out { get; } = [];

        public TransformAttachedProgressBar Get()
        {
            var bar = inner.Get();
            Out.Add(bar);
            return bar;
        }

        public void TakeBack(TransformAttachedProgressBar transformAttachedProgressBar)
        {
            // Fails at once when a bar that isn't out is returned, so giving the same bar back
            // twice can't pass unnoticed.
            Assert.True(Out.Remove(transformAttachedProgressBar));
            inner.TakeBack(transformAttachedProgressBar);
        }
    }
}
