/*
 * Builds the centre of the mall as one group moved to AtriumCenter, so positions in the helpers
 * are offsets from the plaza's middle. Build lays two floor discs, then adds the fountain and four
 * planters on top. The fountain's basin and the planters' pots carry the colliders; the remaining
 * shapes are only drawn.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>The central atrium where the corridors cross: a round plaza, a two-tier fountain and four planters.</summary>
public static class ShellAtrium
{
    /// <summary>
    /// Shadows here are laid at this height, because at floor level the plaza disc would cover
    /// them.
    /// </summary>
    private const float PlazaTop = 0.045f;

    public static void Build(SceneObject root)
    {
        var atrium = Kit.Group(root, "Atrium");
        atrium.Transform.LocalPosition = AtriumCenter;
        // The ring's top at 0.035 stays under the walls' shade at 0.038, and the plaza's at 0.045
        // lies above it; the diameters leave 0.4 of ring showing all round.
        Kit.Disc(atrium, "PlazaRing", new Vector3(0f, 0.035f, 0f), 8.4f, 0.03f, Palette.PlazaRing);
        Kit.Disc(atrium, "Plaza", new Vector3(0f, PlazaTop, 0f), 7.6f, 0.03f, Palette.Plaza);
        BuildFountain(atrium);
        // Offsets of 2.75 with pots 1.1 wide leave lanes 4.4 wide between neighbouring planters,
        // on both axes.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            BuildPlanter(atrium, new Vector3(x * 2.75f, 0f, z * 2.75f));
    }

    private static void BuildFountain(SceneObject atrium)
    {
        var fountain = Kit.Group(atrium, "Fountain");
        Kit.Shadow(fountain, Vector3.Zero, 1.9f, 0.28f, PlazaTop);
        // The water stands a little proud of the lip around it, so the two tops never share a plane.
        var basin = Kit.Shape(fountain, "Basin", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(2.8f, 0.56f, 2.8f), Palette.Stone);
        // An upright capsule as wide as the basin: round to walk around, taller than anyone.
        basin.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 10f });
        basin.AddComponent(new NavMeshObstacle());
        // Spans 0.56 to 0.64, starting exactly at the basin's top, while the water reaches 0.67.
        Kit.Shape(fountain, "BasinLip", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(3.0f, 0.08f, 3.0f), Palette.Wall);
        Kit.Shape(fountain, "Water", PrimitiveShape.Cylinder, new Vector3(0f, 0.63f, 0f), new Vector3(2.5f, 0.08f, 2.5f), Palette.Water);
        Kit.Shape(fountain, "Column", PrimitiveShape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(0.45f, 1.0f, 0.45f), Palette.Stone);
        Kit.Shape(fountain, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 1.55f, 0f), new Vector3(1.3f, 0.16f, 1.3f), Palette.Wall);
        Kit.Shape(fountain, "BowlWater", PrimitiveShape.Cylinder, new Vector3(0f, 1.62f, 0f), new Vector3(1.1f, 0.1f, 1.1f), Palette.WaterLight);
        Kit.Shape(fountain, "Spout", PrimitiveShape.Sphere, new Vector3(0f, 1.85f, 0f), new Vector3(0.42f, 0.42f, 0.42f), Palette.WaterLight);
    }

    private static void BuildPlanter(SceneObject atrium, Vector3 at)
    {
        var planter = Kit.Group(atrium, "Planter");
        planter.Transform.LocalPosition = at;
        Kit.Shadow(planter, Vector3.Zero, 0.95f, 0.3f, PlazaTop);
        Kit.Solid(Kit.Shape(planter, "Pot", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 1.1f), Palette.Planter));
        Kit.Shape(planter, "Rim", PrimitiveShape.Box, new Vector3(0f, 0.63f, 0f), new Vector3(1.22f, 0.08f, 1.22f), Palette.Wall);
        Kit.Shape(planter, "Bush", PrimitiveShape.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(1.05f, 0.9f, 1.05f), Palette.Leaves);
        Kit.Shape(planter, "BushTop", PrimitiveShape.Sphere, new Vector3(0.12f, 1.45f, -0.1f), new Vector3(0.6f, 0.55f, 0.6f), Palette.LeavesLight);
        // Comes last because it marks only the renderers that already exist under the planter.
        planter.FadesInTheWay();
    }
}
