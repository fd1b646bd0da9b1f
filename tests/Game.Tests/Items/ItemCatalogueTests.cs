/*
 * Checks the item catalogue against the item enum, the pool's template table, the hero's carry
 * limits and the models themselves. The theories run once for each carried type, instantiating
 * that type's template in a fresh headless scene. The size test compares declared bounds with the
 * box that Extent measures from the drawn primitives, so a model and its PhysicItem numbers have
 * to be changed together.
 */
using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

public sealed class ItemCatalogueTests
{
    /// <summary>
    /// None is left out because it has no record. The values come sorted, so the first test can
    /// compare them in sequence with the ordered record types, and a missing or doubled record
    /// breaks the match.
    /// </summary>
    private static readonly ItemType[] Carried = [.. Enum.GetValues<ItemType>().Where(t => t != ItemType.None)];

    public static TheoryData<ItemType> CarriedTypes => new(Carried);

    [Fact]
    public void Every_carried_type_has_one_record_whose_template_fills_the_pool()
    {
        Assert.Equal(Carried, ItemCatalogue.All.Select(r => r.Type).Order());
        var stampels = ItemCatalogue.CreateStampels();
        Assert.All(ItemCatalogue.All, r => Assert.Same(r.Template, stampels[r.Type]));
        Assert.All(ItemCatalogue.All, r => Assert.Same(r, ItemCatalogue.Of(r.Type)));
    }

    [Fact]
    public void A_type_without_a_record_is_named_when_looked_up()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ItemCatalogue.Of(ItemType.None));
        Assert.Contains(nameof(ItemType.None), error.Message);
    }

    [Fact]
    public void The_heros_hands_take_each_records_carry_limit_and_the_default_for_the_rest()
    {
        using var s = new ItemsScene();
        var hero = s.Host.World.Instantiate(Mall.Content.Characters.HeroTemplate.Prefab);
        var hands = hero.GetComponentInChildren<HandsPile>()!;

        // A record with a null limit must have no entry in the hands at all, since a missing key
        // is read as null here.
        Assert.All(ItemCatalogue.All, r => Assert.Equal(r.CarryLimit, hands.limits.TryGetValue(r.Type, out var limit) ? limit : null));
        Assert.Equal(8, hands.limits[ItemType.Tray]);
        Assert.False(hands.limits.ContainsKey(ItemType.Currency));
    }

    [Theory]
    [MemberData(nameof(CarriedTypes))]
    public void A_template_looks_as_big_as_its_bounds_and_stands_on_its_origin(ItemType type)
    {
        using var s = new ItemsScene();
        var root = s.Host.World.Instantiate(ItemCatalogue.Of(type).Template);
        var item = root.GetComponent<PhysicItem>();

        Assert.NotNull(item);
        Assert.Equal(type, item.Type);
        Assert.Equal(Vector3.Zero, item.pivotOffset);
        var (min, max) = Extent(root);
        var size = max - min;
        Assert.True(Vector3.Distance(item.bounds, size) < 0.012f, $"{type}: bounds {item.bounds}, drawn size {size}");
        // The origin has to lie at the foot of the model, within 5 mm if a unit is a metre, or an
        // item would sink into or hover over whatever it stands on.
        Assert.True(MathF.Abs(min.Y) < 0.005f, $"{type}: lowest point {min.Y}");
        // The sum of min and max is twice the centre, so a limit of 0.03 lets the centre lie up to
        // 0.015 off the origin.
        Assert.True(new Vector2(min.X + max.X, min.Z + max.Z).Length() < 0.03f, $"{type}: off centre, {min} to {max}");
    }

    [Theory]
    [MemberData(nameof(CarriedTypes))]
    public void A_model_is_painted_in_every_colour_of_its_record(ItemType type)
    {
        using var s = new ItemsScene();
        var record = ItemCatalogue.Of(type);
        var painted = s.Host.World.Instantiate(record.Template).GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Color).ToHashSet();

        Assert.NotEmpty(record.Colors);
        // The check runs one way: a model may show colours its record does not list, but a listed
        // colour that no renderer uses fails.
        Assert.All(record.Colors, c => Assert.Contains(c, painted));
    }

    [Fact]
    public void A_tray_carries_an_order_of_food_standing_on_it()
    {
        using var s = new ItemsScene();
        var tray = s.Host.World.Instantiate(ItemCatalogue.Of(ItemType.Tray).Template).GetComponent<TrayItem>()!;

        Assert.Equal([ItemType.CfcChickenBucket, ItemType.CfcSoda, ItemType.CfcPotato], tray.Items.Select(i => i.Type));
        Assert.All(tray.Items, food => Assert.Same(tray.Transform, food.Transform.Parent));
        Assert.All(tray.Items, food => Assert.True(food.Transform.LocalPosition.Y > 0.03f));
    }

    // The box around every drawn primitive, from each shape's unit extent through its transform.
    private static (Vector3 Min, Vector3 Max) Extent(SceneObject root)
    {
        // Starts inside out so that the first corner replaces both ends. A model without renderers
        // keeps these values and fails the size check.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var half = renderer.Shape switch
            {
                PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
                PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
                _ => new Vector3(0.5f),
            };
            // The three low bits of the number choose the side on each axis: corner 5 is binary
            // 101, so +X, -Y, +Z. All eight are needed because a rotated shape can reach its
            // extreme at any of them.
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var world = renderer.Transform.TransformPoint(local);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }

        return (min, max);
    }
}
