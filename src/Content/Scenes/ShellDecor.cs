using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>Planters along the main corridor, where the rooms meet, and either side of the large room's doorway.</summary>
public static class ShellDecor
{
    public static void Build(ShellBuilder b, SceneObject root)
    {
        var decor = b.Group("Decor", root);
        var x = CorridorHalfWidth - 0.55f;
        foreach (var z in new[] { -14f, 14f, LargeRoomMinZ - 0.75f })
        {
            Planter(b, decor, new Vector3(-x, 0f, z));
            Planter(b, decor, new Vector3(x, 0f, z));
        }
    }

    private static void Planter(ShellBuilder b, SceneObject parent, Vector3 at)
    {
        var planter = b.Group("Planter", parent);
        planter.Transform.LocalPosition = at;
        b.Shadow(planter, Vector3.Zero, 0.6f, 0.28f, ShellFloor.TileY);
        b.Solid(b.Shape(PrimitiveShape.Box, "Pot", planter, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), MallPalette.Planter));
        b.Shape(PrimitiveShape.Box, "Rim", planter, new Vector3(0f, 0.53f, 0f), new Vector3(0.8f, 0.06f, 0.8f), MallPalette.Wall);
        b.Shape(PrimitiveShape.Sphere, "Bush", planter, new Vector3(0f, 0.85f, 0f), new Vector3(0.72f, 0.66f, 0.72f), MallPalette.Leaves);
    }
}
