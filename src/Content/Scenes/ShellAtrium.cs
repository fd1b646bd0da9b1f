using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>The central atrium where the corridors cross: a round plaza, a two-tier fountain and four planters.</summary>
public static class ShellAtrium
{
    private const float PlazaTop = 0.045f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var atrium = b.Group("Atrium", root);
        atrium.Transform.LocalPosition = AtriumCenter;
        b.Disc("PlazaRing", atrium, Vector3.Zero, 8.4f, 0.035f, 0.03f, MallPalette.PlazaRing);
        b.Disc("Plaza", atrium, Vector3.Zero, 7.6f, PlazaTop, 0.03f, MallPalette.Plaza);
        BuildFountain(b, atrium);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            BuildPlanter(b, atrium, new Vector3(x * 2.75f, 0f, z * 2.75f));
    }

    private static void BuildFountain(ShellBuilder b, SceneObject atrium)
    {
        var fountain = b.Group("Fountain", atrium);
        b.Shadow(fountain, Vector3.Zero, 1.9f, 0.28f, PlazaTop);
        // The water stands a little proud of the lip around it, so the two tops never share a plane.
        var basin = b.Shape(PrimitiveShape.Cylinder, "Basin", fountain, new Vector3(0f, 0.28f, 0f), new Vector3(2.8f, 0.56f, 2.8f), MallPalette.Stone);
        // An upright capsule as wide as the basin: round to walk around, taller than anyone.
        basin.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 10f });
        b.Shape(PrimitiveShape.Cylinder, "BasinLip", fountain, new Vector3(0f, 0.6f, 0f), new Vector3(3.0f, 0.08f, 3.0f), MallPalette.Wall);
        b.Shape(PrimitiveShape.Cylinder, "Water", fountain, new Vector3(0f, 0.63f, 0f), new Vector3(2.5f, 0.08f, 2.5f), MallPalette.Water);
        b.Shape(PrimitiveShape.Cylinder, "Column", fountain, new Vector3(0f, 1.05f, 0f), new Vector3(0.45f, 1.0f, 0.45f), MallPalette.Stone);
        b.Shape(PrimitiveShape.Cylinder, "Bowl", fountain, new Vector3(0f, 1.55f, 0f), new Vector3(1.3f, 0.16f, 1.3f), MallPalette.Wall);
        b.Shape(PrimitiveShape.Cylinder, "BowlWater", fountain, new Vector3(0f, 1.62f, 0f), new Vector3(1.1f, 0.1f, 1.1f), MallPalette.WaterLight);
        b.Shape(PrimitiveShape.Sphere, "Spout", fountain, new Vector3(0f, 1.85f, 0f), new Vector3(0.42f, 0.42f, 0.42f), MallPalette.WaterLight);
    }

    private static void BuildPlanter(ShellBuilder b, SceneObject atrium, Vector3 at)
    {
        var planter = b.Group("Planter", atrium);
        planter.Transform.LocalPosition = at;
        b.Shadow(planter, Vector3.Zero, 0.95f, 0.3f, PlazaTop);
        b.Solid(b.Shape(PrimitiveShape.Box, "Pot", planter, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 1.1f), MallPalette.Planter));
        b.Shape(PrimitiveShape.Box, "Rim", planter, new Vector3(0f, 0.63f, 0f), new Vector3(1.22f, 0.08f, 1.22f), MallPalette.Wall);
        b.Shape(PrimitiveShape.Sphere, "Bush", planter, new Vector3(0f, 1.05f, 0f), new Vector3(1.05f, 0.9f, 1.05f), MallPalette.Leaves);
        b.Shape(PrimitiveShape.Sphere, "BushTop", planter, new Vector3(0.12f, 1.45f, -0.1f), new Vector3(0.6f, 0.55f, 0.6f), MallPalette.LeavesLight);
    }
}
