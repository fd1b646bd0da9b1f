using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.Factories;

/// <summary>The template of each item type; the templates' roots carry a <see cref="PhysicItem"/>.</summary>
public sealed class ItemStampelsDictionary : Dictionary<ItemType, Prefab>
{
    public ItemStampelsDictionary()
    {
    }

    public ItemStampelsDictionary(IEnumerable<KeyValuePair<ItemType, Prefab>> entries)
        : base(entries)
    {
    }
}
