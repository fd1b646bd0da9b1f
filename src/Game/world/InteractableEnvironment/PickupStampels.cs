using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment;

/// <summary>How pickups read and copy their item templates.</summary>
internal static class PickupStampels
{
    /// <summary>The goods a template stands for: its type, or for a tray the type of its first dish.</summary>
    public static ItemType KindOf(PhysicItem stampel) =>
        stampel.Type == ItemType.Tray && stampel is TrayItem { Items.Count: > 0 } tray ? tray.Items[0].Type : stampel.Type;

    /// <summary>A fresh copy of the template at the spawn point's pose.</summary>
    public static PhysicItem Make(PhysicItem stampel, Transform spawnPoint)
    {
        var made = stampel.World.Instantiate(stampel.SceneObject, spawnPoint.Position, spawnPoint.Rotation);
        made.SetActive(true);
        return made.GetComponent<PhysicItem>()
            ?? throw new InvalidOperationException($"The pickup template {stampel.Name} has no {nameof(PhysicItem)} on its root.");
    }
}
