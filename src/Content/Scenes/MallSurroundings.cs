using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// What lies around the mall, so the view never ends in bare ground: a car park with a few cars
/// in front of the entrance, the street beyond it, lawns with trees along the sides and the back,
/// and a hedge round the grounds (the car park's side of the street included) that keeps the hero
/// near the mall.
/// </summary>
public static class MallSurroundings
{
    /// <summary>Just above the lawn, below the pavement round the mall.</summary>
    private const float GroundY = -0.015f;
    private const float MarkY = -0.012f;

    private const float ParkNearZ = MinZ - 7f;
    private const float ParkFarZ = ParkNearZ - 13f;
    private const float ParkHalfWidth = HalfWidth + 6f;
    private const float WalkHalfWidth = 2f;
    private const float BayWidth = 2.7f;
    private const float BayDepth = 5f;
    private const float RoadNearZ = ParkFarZ - 2f;
    private const float RoadFarZ = RoadNearZ - 8f;
    private const float GroundsHalfWidth = HalfWidth + 14f;
    private const float GroundsBackZ = MaxZ + 12f;
    private const float FarSideZ = RoadFarZ - 2.5f;

    public static void Build(ShellBuilder b, SceneObject root)
    {
        var outside = b.Group("Surroundings", root);
        CarPark(b, outside);
        Street(b, outside);
        Trees(b, outside);
        Hedges(b, outside);
    }

    private static void CarPark(ShellBuilder b, SceneObject parent)
    {
        var park = b.Group("CarPark", parent);
        b.Block("Kerb", park, -ParkHalfWidth - 0.3f, ParkNearZ - 0.3f, ParkHalfWidth + 0.3f, ParkNearZ + 0.3f, -0.1f, 0.08f, MallPalette.Kerb);
        b.Decal("Asphalt", park, -ParkHalfWidth, ParkFarZ, ParkHalfWidth, ParkNearZ, GroundY, MallPalette.Asphalt);
        b.Decal("Walk", park, -WalkHalfWidth, ParkFarZ, WalkHalfWidth, ParkNearZ, MarkY, MallPalette.Pavement);

        // Two rows of bays either side of the walk to the entrance; some taken.
        var rowZ = new[] { ParkNearZ - 0.5f - BayDepth * 0.5f, ParkFarZ + 0.5f + BayDepth * 0.5f };
        var bays = (int)((ParkHalfWidth - WalkHalfWidth - 0.5f) / BayWidth);
        var car = 0;
        for (var row = 0; row < rowZ.Length; row++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = 0; i <= bays; i++)
                {
                    var lineX = side * (WalkHalfWidth + 0.5f + i * BayWidth);
                    b.Decal("BayLine", park, lineX - 0.06f, rowZ[row] - BayDepth * 0.5f, lineX + 0.06f, rowZ[row] + BayDepth * 0.5f, MarkY, MallPalette.RoadMark);
                    if (i == bays || (i * 3 + row * 2 + (side > 0 ? 1 : 0)) % 3 == 0) continue;
                    var yaw = row == 0 ? 0f : 180f;
                    Car(b, park, new Vector3(lineX + side * BayWidth * 0.5f, 0f, rowZ[row]), yaw, MallPalette.Cars[car++ % MallPalette.Cars.Count]);
                }
            }
        }
    }

    private static void Street(ShellBuilder b, SceneObject parent)
    {
        var street = b.Group("Street", parent);
        b.Decal("Sidewalk", street, -GroundsHalfWidth, RoadNearZ, GroundsHalfWidth, ParkFarZ, GroundY, MallPalette.Pavement);
        b.Decal("Road", street, -GroundsHalfWidth - 40f, RoadFarZ, GroundsHalfWidth + 40f, RoadNearZ, GroundY, MallPalette.Asphalt);
        b.Decal("Sidewalk", street, -GroundsHalfWidth - 40f, FarSideZ, GroundsHalfWidth + 40f, RoadFarZ, GroundY, MallPalette.Pavement);
        var middle = (RoadNearZ + RoadFarZ) * 0.5f;
        for (var x = -GroundsHalfWidth - 38f; x < GroundsHalfWidth + 38f; x += 4f)
            b.Decal("Dash", street, x, middle - 0.08f, x + 2f, middle + 0.08f, MarkY, MallPalette.RoadMark);

        Car(b, street, new Vector3(-11f, 0f, (middle + RoadNearZ) * 0.5f), -90f, MallPalette.Cars[1]);
        Car(b, street, new Vector3(9f, 0f, (middle + RoadFarZ) * 0.5f), 90f, MallPalette.Cars[2]);
    }

    /// <summary>A small car standing on the ground at <paramref name="at"/>, nose along <paramref name="yaw"/>.</summary>
    private static void Car(ShellBuilder b, SceneObject parent, Vector3 at, float yaw, Color body)
    {
        var car = b.Group("Car", parent);
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = Rotations.Yaw(yaw);
        b.Shadow(car, Vector3.Zero, 1.7f, 0.25f, GroundY);
        b.Solid(b.Shape(PrimitiveShape.Box, "Body", car, new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.55f, 3.9f), body));
        b.Shape(PrimitiveShape.Box, "Cabin", car, new Vector3(0f, 1.05f, -0.2f), new Vector3(1.56f, 0.48f, 2.1f), MallPalette.CarGlass);
        b.Shape(PrimitiveShape.Box, "Roof", car, new Vector3(0f, 1.31f, -0.35f), new Vector3(1.3f, 0.06f, 1.4f), body);
        foreach (var x in new[] { -0.86f, 0.86f })
            foreach (var z in new[] { -1.25f, 1.25f })
                b.Shape(PrimitiveShape.Cylinder, "Wheel", car, new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.24f, 0.64f), MallPalette.Tyre)
                    .Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, 90f);
        car.FadesInTheWay();
    }

    private static void Trees(ShellBuilder b, SceneObject parent)
    {
        var trees = b.Group("Trees", parent);
        var sideX = HalfWidth + 4.5f;
        var i = 0;
        for (var z = MinZ + 1f; z <= MaxZ + 4f; z += 5.5f, i++)
        {
            Tree(b, trees, new Vector3(-sideX - (i % 2) * 3f, 0f, z), 1f + (i % 3) * 0.15f);
            Tree(b, trees, new Vector3(sideX + ((i + 1) % 2) * 3f, 0f, z + 1.5f), 1.1f - (i % 2) * 0.15f);
        }

        for (var x = -HalfWidth + 1f; x <= HalfWidth; x += 5f, i++)
            Tree(b, trees, new Vector3(x, 0f, MaxZ + 4.5f + (i % 2) * 2.5f), 1f + (i % 3) * 0.12f);

        // Along the kerb behind the car park's hedge, and across the street.
        for (var x = 3f; x < GroundsHalfWidth; x += 6f, i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Tree(b, trees, new Vector3(side * x, 0f, RoadNearZ + 0.6f), 0.85f);
                Tree(b, trees, new Vector3(side * (x + 2f), 0f, FarSideZ - 2f - (i % 2) * 2f), 1f + (i % 3) * 0.12f);
            }
        }
    }

    private static void Tree(ShellBuilder b, SceneObject parent, Vector3 at, float size)
    {
        var tree = b.Group("Tree", parent);
        tree.Transform.LocalPosition = at;
        b.Shadow(tree, Vector3.Zero, 1.3f * size, 0.25f, GroundY);
        b.Solid(b.Shape(PrimitiveShape.Cylinder, "Trunk", tree, new Vector3(0f, 0.7f * size, 0f), new Vector3(0.36f, 1.4f, 0.36f) * size, MallPalette.Trunk));
        b.Shape(PrimitiveShape.Sphere, "Crown", tree, new Vector3(0f, 2.1f * size, 0f), new Vector3(2.2f, 1.9f, 2.2f) * size, MallPalette.Leaves);
        b.Shape(PrimitiveShape.Sphere, "Crown", tree, new Vector3(0.35f, 2.7f * size, -0.2f), new Vector3(1.3f, 1.2f, 1.3f) * size, MallPalette.LeavesLight);
        tree.FadesInTheWay();
    }

    /// <summary>A low hedge round the grounds: the hero may stroll round the mall but not off into the fields.</summary>
    private static void Hedges(ShellBuilder b, SceneObject parent)
    {
        var hedges = b.Group("Hedges", parent);
        const float half = 0.4f, top = 0.55f;
        var frontZ = ParkFarZ - half - 0.05f;
        b.Solid(b.Block("Hedge", hedges, -GroundsHalfWidth - half, frontZ - half, GroundsHalfWidth + half, frontZ + half, 0f, top, MallPalette.Hedge));
        b.Solid(b.Block("Hedge", hedges, -GroundsHalfWidth - half, GroundsBackZ - half, GroundsHalfWidth + half, GroundsBackZ + half, 0f, top, MallPalette.Hedge));
        foreach (var x in new[] { -GroundsHalfWidth, GroundsHalfWidth })
            b.Solid(b.Block("Hedge", hedges, x - half, frontZ, x + half, GroundsBackZ, 0f, top, MallPalette.Hedge));
    }
}
