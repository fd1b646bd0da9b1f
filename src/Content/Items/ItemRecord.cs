using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>
/// Everything authored about one item type: its model's template, its size, the hand guests
/// carry it in and how far above its base they grip it, how many the hero carries at once
/// (none: the hands' default) and the colours its model is painted in, in the order the model
/// uses them. Every model stands on its origin, centred on it in x and z, so that its
/// <see cref="PhysicItem.bounds"/> are simply its size and piles stack it flush.
/// </summary>
public sealed class ItemRecord
{
    private readonly Func<ItemRecord, Scene, SceneObject> build;

    public ItemRecord(ItemType type, string name, Vector3 size, HandType hand, float grip, int? carryLimit, IReadOnlyList<Color> colors, Func<ItemRecord, Scene, SceneObject> build)
    {
        Type = type;
        Name = name;
        Size = size;
        Hand = hand;
        Grip = grip;
        CarryLimit = carryLimit;
        Colors = colors;
        this.build = build;
        Template = new Prefab("Item " + name, Build);
    }

    public ItemType Type { get; }

    /// <summary>The name of the model's root object.</summary>
    public string Name { get; }

    public Vector3 Size { get; }

    public HandType Hand { get; }

    public float Grip { get; }

    /// <summary>
    /// How many the hero carries at once: as many as make a stack about 1.1 to 1.3 high over the
    /// arms (tall boxes and cups fewer, flat clothes and meat more).
    /// </summary>
    public int? CarryLimit { get; }

    public IReadOnlyList<Color> Colors { get; }

    public Prefab Template { get; }

    /// <summary>Builds the model outside any pool, for example to lay it on a tray.</summary>
    public SceneObject Build(Scene scene) => build(this, scene);

    /// <summary>The root of a model, carrying <paramref name="item"/> (a plain item by default) described by this record.</summary>
    public SceneObject Root(Scene scene, PhysicItem? item = null)
    {
        item ??= new PhysicItem();
        item.Type = Type;
        item.bounds = Size;
        item.GuestHand = Hand;
        item.pivotOffsetForGuests = new Vector3(0f, -Grip, 0f);
        var root = scene.Create(Name);
        root.AddComponent(item);
        return root;
    }
}
