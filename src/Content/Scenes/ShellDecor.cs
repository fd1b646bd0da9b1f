/*
 * Places three pairs of planters mirrored across the main corridor's centre line, each a solid pot
 * with a drawn rim and bush that fades when it hides the hero.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>Planters along the main corridor, where the rooms meet, and either side of the large room's doorway.</summary>
public static class ShellDecor
{
    public static void Build(SceneObject root)
    {
        var decor = Kit.Group(root, "Decor");
        // The pot is 0.7 wide, so its outer side stays 0.2 inside the corridor's edge.
        var x = CorridorHalfWidth - 0.55f;
        // The last pair stands 0.75 in front of the large room's front wall line, on the entrance
        // side.
        foreach (var z in new[] { -14f, 14f, LargeRoomMinZ - 0.75f })
        {
            Planter(decor, new Vector3(-x, 0f, z));
            Planter(decor, new Vector3(x, 0f, z));
        }
    }

    private static void Planter(SceneObject parent, Vector3 at)
    {
        var planter = Kit.Group(parent, "Planter");
        planter.Transform.LocalPosition = at;
        Kit.Shadow(planter, Vector3.Zero, 0.6f, 0.28f, ShellFloor.TileY);
        Kit.Solid(Kit.Shape(planter, "Pot", PrimitiveShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), Palette.Planter));
        Kit.Shape(planter, "Rim", PrimitiveShape.Box, new Vector3(0f, 0.53f, 0f), new Vector3(0.8f, 0.06f, 0.8f), Palette.Wall);
        Kit.Shape(planter, "Bush", PrimitiveShape.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(0.72f, 0.66f, 0.72f), Palette.Leaves);
        // Must follow the shapes, as it marks only what the planter already holds.
        planter.FadesInTheWay();
    }
}
