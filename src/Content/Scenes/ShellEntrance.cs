/*
 * Builds the arch over the gap in the front wall, in the mall's own coordinates since the group is
 * never moved. The pillars' height carries the sign board, and a last pass marks everything but
 * the mat to fade.
 */
using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>The entrance in the front wall: a welcome mat, two pillars and the mall's sign.</summary>
public static class ShellEntrance
{
    private const float PillarHeight = 2.2f;
    private const float BoardHeight = 1.5f;

    public static void Build(SceneObject root)
    {
        var entrance = Kit.Group(root, "Entrance");
        Kit.Decal(entrance, "Mat", new Vector2(-EntranceHalfWidth + 0.4f, MinZ + 0.4f), new Vector2(EntranceHalfWidth - 0.4f, MinZ + 2.6f), ShellFloor.RoomFloorY, Palette.Mat);
        // The centre line of a front wall whose outer face is at MinZ.
        var wallZ = MinZ + WallThickness * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            // With a radius of 0.35, each pillar covers the wall's end and reaches 0.25 into the
            // gap.
            var x = side * (EntranceHalfWidth + 0.1f);
            var pillar = Kit.Shape(entrance, "Pillar", PrimitiveShape.Cylinder, new Vector3(x, PillarHeight * 0.5f, wallZ), new Vector3(0.7f, PillarHeight, 0.7f), Palette.Wall);
            pillar.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f });
            pillar.AddComponent(new NavMeshObstacle());
            Kit.Shape(entrance, "PillarCap", PrimitiveShape.Sphere, new Vector3(x, PillarHeight + BoardHeight + 0.25f, wallZ), new Vector3(0.55f, 0.55f, 0.55f), Palette.OuterTrim);
        }

        // Pillar offset 0.1 plus radius 0.35, so the board ends flush with the pillars' outer
        // sides.
        var half = EntranceHalfWidth + 0.45f;
        Kit.Block(entrance, "SignBoard", new Vector3(-half, PillarHeight, wallZ - 0.18f), new Vector3(half, PillarHeight + BoardHeight, wallZ + 0.18f), Palette.OuterTrim);
        Kit.Block(entrance, "SignTrim", new Vector3(-half - 0.06f, PillarHeight + BoardHeight, wallZ - 0.22f), new Vector3(half + 0.06f, PillarHeight + BoardHeight + 0.08f, wallZ + 0.22f), Palette.Wall);
        // Sits 0.02 in front of the board's outer face, so the letters are not buried in it.
        Kit.Label(entrance, "Sign", new Vector3(0f, PillarHeight + BoardHeight * 0.5f, wallZ - 0.2f), "MALL", 1.0f, Color.White);

        // The arch stands over the way in, so it fades while the hero walks under it; the mat stays.
        foreach (var piece in entrance.Transform.Children)
            if (piece.SceneObject.Name != "Mat") piece.SceneObject.FadesInTheWay();
    }
}
