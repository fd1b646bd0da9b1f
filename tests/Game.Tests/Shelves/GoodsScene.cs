using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Tests.Items;

namespace Mall.Game.Tests.Shelves;

/// <summary>Hands, and shelves and pickups built the way the shops build them: display objects and templates as live objects.</summary>
internal sealed class GoodsScene : IDisposable
{
    public GoodsScene(params (ItemType Type, int Limit)[] limits) => Hands = new HandsScene(limits);

    public HandsScene Hands { get; }

    public ItemsScene Items => Hands.Items;

    public Scene Scene => Items.Scene;

    /// <summary>Where shelves stand unless told: a real flight away from the hands.</summary>
    public static readonly Vector3 ShelfSpot = new(4f, 0f, 4f);

    /// <summary>A shelf of <paramref name="displays"/> objects of one type, its trigger the box of its object, awake and full.</summary>
    public Shelf Shelf(ItemType type, int maxCharges = 5, int displays = 4, float progressPerItem = 1f, Vector3? position = null)
    {
        var obj = Scene.Create("Shelf");
        obj.SetActive(false);
        obj.Transform.Position = position ?? ShelfSpot;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f) });
        var items = new PhysicItem[displays];
        for (var i = 0; i < displays; i++)
        {
            items[i] = Items.Item(type);
            items[i].Transform.SetParent(obj.Transform, keepWorld: false);
        }

        var shelf = obj.AddComponent(new Shelf { items = items, progressPerItem = progressPerItem, MaxCharges = maxCharges });
        obj.SetActive(true);
        return shelf;
    }

    /// <summary>A live, inactive template object of <paramref name="type"/>, as pickups keep them.</summary>
    public PhysicItem Stampel(ItemType type)
    {
        var prefab = new Prefab("Item " + type, scene =>
        {
            var root = scene.Create(type.ToString());
            root.AddComponent(new PhysicItem { Type = type });
            return root;
        });
        var made = Scene.World.Instantiate(prefab, ItemsScene.Away, Quaternion.Identity);
        made.SetActive(false);
        return made.GetComponent<PhysicItem>()!;
    }

    public RechargesItemsForShelfPickup Restock(float duration, Shelf[] shelves, params ItemType[] stampels)
    {
        var obj = Scene.Create("Restock");
        obj.Transform.Position = ItemsScene.Away;
        return obj.AddComponent(new RechargesItemsForShelfPickup
        {
            duration = duration,
            spawnPoint = obj.Transform,
            shelves = shelves,
            stampels = [.. stampels.Select(Stampel)],
        });
    }

    public ItemsPickup Stock(float duration, params ItemType[] stampels)
    {
        var obj = Scene.Create("Stock");
        obj.Transform.Position = ItemsScene.Away;
        return obj.AddComponent(new ItemsPickup { duration = duration, spawnPoint = obj.Transform, stampels = [.. stampels.Select(Stampel)] });
    }

    public int Visible(Shelf shelf) => shelf.Items.Count(item => item.SceneObject.ActiveSelf);

    public void Dispose() => Hands.Dispose();
}
