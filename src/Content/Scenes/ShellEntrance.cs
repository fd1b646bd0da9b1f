using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>The entrance in the front wall: a welcome mat, two pillars and the mall's sign.</summary>
public static class ShellEntrance
{
    private const float PillarHeight = 2.2f;
    private const float BoardHeight = 1.5f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var entrance = b.Group("Entrance", root);
        b.Decal("Mat", entrance, -EntranceHalfWidth + 0.4f, MinZ + 0.4f, EntranceHalfWidth - 0.4f, MinZ + 2.6f, ShellFloor.RoomFloorY, MallPalette.Mat);
        var wallZ = MinZ + WallThickness * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (EntranceHalfWidth + 0.1f);
            var pillar = b.Shape(PrimitiveShape.Cylinder, "Pillar", entrance, new Vector3(x, PillarHeight * 0.5f, wallZ), new Vector3(0.7f, PillarHeight, 0.7f), MallPalette.Wall);
            pillar.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f });
            b.Shape(PrimitiveShape.Sphere, "PillarCap", entrance, new Vector3(x, PillarHeight + BoardHeight + 0.25f, wallZ), new Vector3(0.55f, 0.55f, 0.55f), MallPalette.OuterTrim);
        }

        var half = EntranceHalfWidth + 0.45f;
        b.Block("SignBoard", entrance, -half, wallZ - 0.18f, half, wallZ + 0.18f, PillarHeight, PillarHeight + BoardHeight, MallPalette.OuterTrim);
        b.Block("SignTrim", entrance, -half - 0.06f, wallZ - 0.22f, half + 0.06f, wallZ + 0.22f, PillarHeight + BoardHeight, PillarHeight + BoardHeight + 0.08f, MallPalette.Wall);
        var sign = b.Group("Sign", entrance);
        sign.Transform.LocalPosition = new Vector3(0f, PillarHeight + BoardHeight * 0.5f, wallZ - 0.2f);
        sign.AddComponent(new WorldText { Text = "MALL", Size = 1.0f, Color = Color.White });

        // The arch stands over the way in, so it fades while the hero walks under it; the mat stays.
        foreach (var piece in entrance.Transform.Children)
            if (piece.SceneObject.Name != "Mat") piece.SceneObject.FadesInTheWay();
    }
}
