using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.AI.AIInteractable;

/// <summary>Makes the bags and goods a business hands out: each call a new copy of its template, at the spawner's place.</summary>
public sealed class ItemsSpawner : Component
{
    public Prefab prototype = null!;

    public PhysicItem GetItem()
    {
        var obj = World.Instantiate(prototype, Transform.Position, Transform.Rotation);
        return obj.GetComponent<PhysicItem>() ?? throw new InvalidOperationException($"The template {prototype.Name} of the spawner {Name} carries no item.");
    }
}
