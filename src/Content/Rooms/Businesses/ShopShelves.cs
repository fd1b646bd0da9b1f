using System.Numerics;
using Mall.Content.Interface;
using Mall.Content.Items;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.Rooms;
using Color = Mall.Engine.Rendering.Color;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// Makes a shop's display units sell: each unit gets a shelf of one kind of goods with a row of
/// those goods standing in front of it (its display objects, children of the unit), a trigger
/// round it that takes goods from the hands, and the empty-shelf icon; the stock pallet gets
/// the restock spot that hands out what those shelves need.
/// </summary>
public static class ShopShelves
{
    public const string RestockName = "RestockSpot";

    /// <summary>How far in front of a unit the hero hands goods over.</summary>
    private const float Reach = 0.9f;
    private const float DisplayPitch = 0.55f;

    /// <summary>The goods of each shop kind, unit by unit in turn.</summary>
    public static readonly IReadOnlyDictionary<RoomContentType, ItemType[]> Goods = new Dictionary<RoomContentType, ItemType[]>
    {
        [RoomContentType.ToysStore] = [ItemType.LegoB, ItemType.LegoA],
        [RoomContentType.FashionShop] = [ItemType.ClothesA, ItemType.ClothesB],
        [RoomContentType.Abibas] = [ItemType.ClothesC, ItemType.ClothesD],
        [RoomContentType.Lego] = [ItemType.LegoA, ItemType.LegoB],
        [RoomContentType.Supermarket] = [ItemType.Soda, ItemType.Vegetables, ItemType.Bread, ItemType.Meat, ItemType.Cans],
    };

    private static readonly Sprite EmptyIcon = new("EmptyShelf",
    [
        new RoundedRectShape(new Rect(0.08f, 0.18f, 0.84f, 0.64f), 0.3f, Color.Hex("#ff6b6b")),
        new GlyphShape("!", new Vector2(0.5f, 0.5f), 0.5f, Color.White),
    ]);

    private static readonly Color RingColor = Color.Hex("#43b35a");
    private static readonly Color RingTrack = Color.Hex("#ffffff").WithAlpha(0.55f);
    private static readonly Color Plate = Color.Hex("#2f3b52").WithAlpha(0.35f);

    /// <summary>
    /// Fits shelves to the units (each given as its group, its length and whether it is
    /// double-sided) and puts the restock spot at <paramref name="restockAt"/> in the layout.
    /// Shop kinds without goods get nothing.
    /// </summary>
    public static void Fit(ShopFloor k, RoomContentType type, IReadOnlyList<(SceneObject Unit, float Length, float Depth, bool DoubleSided)> units, Vector3 restockAt)
    {
        if (!Goods.TryGetValue(type, out var goods)) return;
        var shelves = new Shelf[units.Count];
        for (var i = 0; i < units.Count; i++)
        {
            var (unit, length, depth, doubleSided) = units[i];
            shelves[i] = Shelf(k, unit, goods[i % goods.Length], length, depth, doubleSided);
        }

        Restock(k, restockAt, shelves, goods);
    }

    private static Shelf Shelf(ShopFloor k, SceneObject unit, ItemType goods, float length, float depth, bool doubleSided)
    {
        var count = Math.Max(2, (int)(length / DisplayPitch));
        var items = new List<PhysicItem>();
        foreach (var side in doubleSided ? new[] { -1f, 1f } : [-1f])
        {
            for (var i = 0; i < count; i++)
            {
                var x = -length * 0.5f + (i + 0.5f) * length / count;
                items.Add(Display(k, unit, goods, new Vector3(x, 0f, side * (depth * 0.5f + 0.22f)), side > 0f ? 180f : 0f));
            }
        }

        unit.Tag = Game.TagsAndLayers.ItemsReceiverTag;
        var front = depth * 0.5f + Reach;
        unit.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, 0.5f, doubleSided ? 0f : -Reach * 0.5f),
            Size = new Vector3(length + 0.6f, 1f, doubleSided ? 2f * front : depth + Reach),
        });
        var shelf = unit.AddComponent(new Shelf { items = [.. items] });
        unit.AddComponent(new ShelfEmptyIndicator { shelf = shelf, sprite = EmptyIcon, offset = new Vector3(0f, 2.1f, 0f) });
        if (goods == ItemType.Soda) Bottle(unit, shelf, new Vector3(length * 0.5f + 0.3f, 0f, -depth * 0.5f + 0.2f));
        return shelf;
    }

    /// <summary>A big water bottle by a drinks shelf: its water stands as high as the shelf is full.</summary>
    private static void Bottle(SceneObject unit, Shelf shelf, Vector3 at)
    {
        var bottle = Kit.Group(unit, "WaterBottle", at);
        Kit.Cylinder(bottle, "Stand", Vector3.Zero, 0.42f, 0.3f, Palette.SteelDark);
        var water = Kit.Group(bottle, "Water", new Vector3(0f, 0.3f, 0f));
        Kit.Cylinder(water, "Level", Vector3.Zero, 0.34f, 1f, Color.Hex("#4fb3ff"));
        water.AddComponent(new WaterBottleShelfView { shelf = shelf, minValue = 0.02f, maxValue = 0.8f });
        Kit.Cylinder(bottle, "Glass", new Vector3(0f, 0.3f, 0f), 0.4f, 0.85f, Color.Hex("#dff3ff").WithAlpha(0.35f));
        Kit.Cylinder(bottle, "Cap", new Vector3(0f, 1.15f, 0f), 0.16f, 0.1f, Color.Hex("#2f6fd6"));
    }

    /// <summary>One display object: a copy of the goods' item standing on the floor, facing out of the unit.</summary>
    private static PhysicItem Display(ShopFloor k, SceneObject unit, ItemType goods, Vector3 at, float yaw)
    {
        var item = k.Layout.Scene.World.Instantiate(ItemCatalogue.Of(goods).Template, unit.Transform);
        item.Transform.LocalPosition = at;
        item.Transform.LocalRotation = Mall.Engine.Rotations.Yaw(yaw);
        return item.GetComponent<PhysicItem>()!;
    }

    /// <summary>The restock spot: a plate on the floor with a ring that fills while the hero stands on it.</summary>
    private static void Restock(ShopFloor k, Vector3 at, Shelf[] shelves, ItemType[] goods)
    {
        var spot = Kit.Group(k.Layout, RestockName, at);
        spot.Transform.Rotation = Quaternion.Identity;
        spot.Tag = Game.TagsAndLayers.PickupTag;
        spot.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(1.3f, 1f, 1.3f) });
        var plate = Kit.Shape(spot, "Plate", PrimitiveShape.Cylinder, new Vector3(0f, ShopFloor.RugY, 0f), new Vector3(1.3f, 0.01f, 1.3f), Plate);
        plate.GetComponent<MeshRenderer>()!.Unlit = true;

        var templates = goods.Distinct().Select(type =>
        {
            var template = k.Layout.Scene.World.Instantiate(ItemCatalogue.Of(type).Template, spot.Transform);
            template.SetActive(false);
            return template.GetComponent<PhysicItem>()!;
        }).ToArray();
        var spawn = Kit.Group(spot, "SpawnPoint", new Vector3(0f, 0.6f, 0f));
        var pickup = spot.AddComponent(new RechargesItemsForShelfPickup { duration = 1f, spawnPoint = spawn.Transform, shelves = shelves, stampels = templates });

        var ring = Kit.Group(spot, "Ring", new Vector3(0f, ShopFloor.RugY + 0.01f, 0f));
        ring.AddComponent(new RadialFill { InnerRadius = 0.5f, OuterRadius = 0.62f, Color = RingColor, TrackColor = RingTrack });
        var fill = ring.AddComponent(new RadialFillRenderer());
        ring.AddComponent(new PickupRadialView { pickup = pickup, radialFillRenderer = fill });
    }
}
