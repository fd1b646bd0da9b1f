using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Content.Items;

/// <summary>The paper bag a shop packs a guest's goods into; the guest carries it in the left hand.</summary>
public static class BagTemplate
{
    private static readonly Color Paper = Color.Hex("#d9b27c");
    private static readonly Color Handle = Color.Hex("#8a5a2b");

    public static readonly Prefab Prefab = new("ShoppingBag", scene =>
    {
        var root = Kit.Root(scene, "ShoppingBag");
        Kit.Box(root, "Body", Vector3.Zero, new Vector3(0.3f, 0.34f, 0.14f), Paper);
        Kit.Box(root, "Handle", new Vector3(0f, 0.34f, 0f), new Vector3(0.16f, 0.08f, 0.02f), Handle);
        root.AddComponent(new PhysicItem { Type = ItemType.None, GuestHand = HandType.LeftHand, bounds = new Vector3(0.3f, 0.42f, 0.14f) });
        return root;
    });
}
