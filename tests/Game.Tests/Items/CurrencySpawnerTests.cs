/*
 * Checks how CurrencySpawner splits a sum of money over cash items and that no unit is lost on the
 * way into a pile and out again. Spawner fixes the curve to one value, so a row controls the split
 * directly, while the last test loads the shipped settings and looks at the curve's real shape.
 */
using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Assets;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class CurrencySpawnerTests
{
    private static CurrencySpawner Spawner(ItemsScene s, float curveValue) =>
        new(s.Pool(), new CurrencySettings { MultiplierCurve = AnimationCurve.Constant(0f, 1f, curveValue) });

    /// <summary>
    /// The rows follow this pattern: the curve value rounded up is the number of items, held
    /// between 1 and the amount, and an item's worth is the amount divided by that number, rounded
    /// up, until the money runs out. For 7 and 2.2 that is 3 items worth 3, 3 and 1. For 10 and 6
    /// it is 6 items worth 2, so five use up the sum and the last carries 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3f, new[] { 4, 4, 2 })]
    [InlineData(10, 4f, new[] { 3, 3, 3, 1 })]
    [InlineData(10, 6f, new[] { 2, 2, 2, 2, 2, 0 })]
    [InlineData(7, 2.2f, new[] { 3, 3, 1 })]
    [InlineData(10, 1f, new[] { 10 })]
    [InlineData(10, 0.01f, new[] { 10 })]
    [InlineData(10, 0f, new[] { 10 })]
    [InlineData(10, -3f, new[] { 10 })]
    [InlineData(10, float.NaN, new[] { 10 })]
    [InlineData(3, 10f, new[] { 1, 1, 1 })]
    [InlineData(3, float.PositiveInfinity, new[] { 1, 1, 1 })]
    [InlineData(0, 5f, new[] { 0 })]
    public void An_amount_is_shared_out_over_the_cash_items(int amount, float curveValue, int[] worths)
    {
        using var s = new ItemsScene();

        var items = Spawner(s, curveValue).GetItems(amount);

        Assert.Equal(worths, items.Select(i => i.Count));
        Assert.All(items, i => Assert.Equal(ItemType.Currency, i.Type));
        Assert.Equal(items.Length, items.Distinct().Count());
    }

    [Theory]
    [InlineData(10, 3f)]
    [InlineData(10, 6f)]
    [InlineData(7, 2.2f)]
    [InlineData(10, 0f)]
    [InlineData(10, -3f)]
    [InlineData(1, 0.2f)]
    [InlineData(250, 40f)]
    [InlineData(999, 30f)]
    public void Every_unit_paid_reaches_the_pile_and_is_collected(int amount, float curveValue)
    {
        using var s = new ItemsScene();
        var spawner = Spawner(s, curveValue);
        var pile = s.Pile(new SquarePileView { Size = new Vector3(0.9f, 0.15f, 0.5f) });

        spawner.Put(amount, ItemsScene.Away, pile);
        s.Land(pile);

        Assert.Equal(amount, pile.Sum(i => i.Count));
        // Curve values of 40 and 30 lie well above 12, so those rows check that the pile stays
        // small while its sum remains whole.
        Assert.InRange(pile.Count.CurrentValue, 1, 12);

        var collected = 0;
        while (pile.TryToTake(i => i.Type == ItemType.Currency, out var cash))
        {
            collected += cash.Count;
            cash.Utilize();
        }

        Assert.Equal(amount, collected);
        Assert.Equal(0, pile.Count.CurrentValue);
    }

    [Fact]
    public void The_shipped_curve_gives_a_bounded_handful_that_grows_with_the_amount()
    {
        var settings = new AssetStore(AssetStore.FindDefaultRoot()).LoadSettings<CurrencySettings>();
        using var s = new ItemsScene();
        var spawner = new CurrencySpawner(s.Pool(), settings);

        var previous = 0;
        foreach (var amount in new[] { 1, 2, 5, 10, 20, 50, 100, 250, 500, 5000, 100000 })
        {
            var items = spawner.GetItems(amount);
            // The lower bound is the previous count, so a larger amount may never give fewer
            // items; Math.Max demands at least one for the first amount.
            Assert.InRange(items.Length, Math.Max(previous, 1), 14);
            Assert.Equal(amount, items.Sum(i => i.Count));
            previous = items.Length;
            foreach (var item in items) item.Utilize();
        }

        Assert.Equal(14, previous);
    }
}
