using System.Numerics;
using Mall.Content.Items;
using Mall.Content.Scenes;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;

namespace Mall.Content.Rooms.Cleaning;

/// <summary>
/// What pops in when a cleaned room opens: the floor's glints and the build area's frame, potted
/// plants in the corners and a bubble of light over the build area that bursts once grown.
/// </summary>
public static class CleanRoomDecor
{
    /// <summary>Tags the clean site's pieces that grow in and adds the plants and the bubble; stalls are never cleaned, so they get none.</summary>
    public static void Build(SceneObject root, RoomSpot spot)
    {
        if (spot.IsStall) return;
        foreach (var child in root.Transform.Children)
            if (child.SceneObject.Name == "Glint") child.SceneObject.Tag = TagsAndLayers.AnimateTag;

        var hw = (spot.Width * 0.5f) - 1f;
        var hd = (spot.Depth * 0.5f) - 1f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Plant(root, new Vector3(x * hw, 0f, z * hd));

        var bubble = Kit.Ball(root, "Sphere", new Vector3(0f, 1.2f, 0f), 2.2f, Color.Hex("#e0f7fa").WithAlpha(0.45f));
        bubble.GetComponent<MeshRenderer>()!.Unlit = true;
        bubble.Tag = TagsAndLayers.AnimateTag;
        bubble.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
    }

    private static void Plant(SceneObject root, Vector3 at)
    {
        var plant = root.Scene.Create("Plant", root);
        plant.Tag = TagsAndLayers.AnimateTag;
        plant.Transform.LocalPosition = at;
        plant.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1f, 0.6f), Center = new Vector3(0f, 0.5f, 0f) });
        plant.AddComponent(new NavMeshObstacle { Size = new Vector3(0.6f, 1f, 0.6f), Center = new Vector3(0f, 0.5f, 0f) });
        Kit.Cylinder(plant, "Pot", Vector3.Zero, 0.5f, 0.45f, Color.Hex("#d84315"));
        Kit.Ball(plant, "Leaves", new Vector3(0f, 0.8f, 0f), 0.75f, Color.Hex("#43a047"));
        Kit.Ball(plant, "Leaves", new Vector3(0.15f, 1.05f, 0.1f), 0.45f, Color.Hex("#66bb6a"));
    }
}
