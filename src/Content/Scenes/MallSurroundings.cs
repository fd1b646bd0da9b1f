/*
 * Builds static scenery under one group on the given root, with no random numbers: counters and
 * remainders vary the sizes, offsets and colours, so each build gives the same layout. Build runs
 * four sections that share no objects; they fit together only through the constants below, which
 * chain outwards from MallLayout, so moving MinZ carries the car park, street, front hedge and
 * roadside trees along. Car and Tree assemble one prop each around a local origin at ground level.
 * Car bodies, trunks and hedges go through Kit.Solid; the other pieces do not.
 */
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
    /// <summary>
    /// Painted marks lie 3 mm above the asphalt, because decals at the same height would flicker
    /// through each other.
    /// </summary>
    private const float MarkY = -0.012f;

    /// <summary>
    /// Works out at -31, the outer edge of the plaza floor in MallNavigation. The 7 repeats
    /// PlazaDepth as a separate literal, so change both together or the car park and the plaza no
    /// longer meet.
    /// </summary>
    private const float ParkNearZ = MinZ - 7f;
    private const float ParkFarZ = ParkNearZ - 13f;
    private const float ParkHalfWidth = HalfWidth + 6f;
    private const float WalkHalfWidth = 2f;
    private const float BayWidth = 2.7f;
    private const float BayDepth = 5f;
    /// <summary>
    /// With the current plan the car park ends at -44, so the road runs from -46 to -54, leaving a
    /// 2 m sidewalk on the near side.
    /// </summary>
    private const float RoadNearZ = ParkFarZ - 2f;
    private const float RoadFarZ = RoadNearZ - 8f;
    private const float GroundsHalfWidth = HalfWidth + 14f;
    private const float GroundsBackZ = MaxZ + 12f;
    private const float FarSideZ = RoadFarZ - 2.5f;

    public static void Build(SceneObject root)
    {
        var outside = Kit.Group(root, "Surroundings");
        CarPark(outside);
        Street(outside);
        Trees(outside);
        Hedges(outside);
    }

    private static void CarPark(SceneObject parent)
    {
        var park = Kit.Group(parent, "CarPark");
        Kit.Block(park, "Kerb", new Vector3(-ParkHalfWidth - 0.3f, -0.1f, ParkNearZ - 0.3f), new Vector3(ParkHalfWidth + 0.3f, 0.08f, ParkNearZ + 0.3f), Palette.Kerb);
        Kit.Decal(park, "Asphalt", new Vector2(-ParkHalfWidth, ParkFarZ), new Vector2(ParkHalfWidth, ParkNearZ), GroundY, Palette.Asphalt);
        Kit.Decal(park, "Walk", new Vector2(-WalkHalfWidth, ParkFarZ), new Vector2(WalkHalfWidth, ParkNearZ), MarkY, Palette.Pavement);

        // Two rows of bays either side of the walk to the entrance; some taken.
        var rowZ = new[] { ParkNearZ - 0.5f - BayDepth * 0.5f, ParkFarZ + 0.5f + BayDepth * 0.5f };
        // Whole bays that fit beside the walk: (19 - 2 - 0.5) / 2.7 = 6.1, cut to 6. The last line
        // then falls at 18.7, still on the asphalt.
        var bays = (int)((ParkHalfWidth - WalkHalfWidth - 0.5f) / BayWidth);
        var car = 0;
        for (var row = 0; row < rowZ.Length; row++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Runs one past the bay count, since six bays need seven lines.
                for (var i = 0; i <= bays; i++)
                {
                    var lineX = side * (WalkHalfWidth + 0.5f + i * BayWidth);
                    Kit.Decal(park, "BayLine", new Vector2(lineX - 0.06f, rowZ[row] - BayDepth * 0.5f), new Vector2(lineX + 0.06f, rowZ[row] + BayDepth * 0.5f), MarkY, Palette.RoadMark);
                    // The closing line has no bay beyond it, so a car there would stand off the
                    // asphalt.
                    if (i == bays || (i * 3 + row * 2 + (side > 0 ? 1 : 0)) % 3 == 0) continue;
                    // The rows face away from each other, with their tails to the lane between
                    // them.
                    var yaw = row == 0 ? 0f : 180f;
                    Car(park, new Vector3(lineX + side * BayWidth * 0.5f, 0f, rowZ[row]), yaw, Palette.Cars[car++ % Palette.Cars.Count]);
                }
            }
        }
    }

    private static void Street(SceneObject parent)
    {
        var street = Kit.Group(parent, "Street");
        Kit.Decal(street, "Sidewalk", new Vector2(-GroundsHalfWidth, RoadNearZ), new Vector2(GroundsHalfWidth, ParkFarZ), GroundY, Palette.Pavement);
        Kit.Decal(street, "Road", new Vector2(-GroundsHalfWidth - 40f, RoadFarZ), new Vector2(GroundsHalfWidth + 40f, RoadNearZ), GroundY, Palette.Asphalt);
        Kit.Decal(street, "Sidewalk", new Vector2(-GroundsHalfWidth - 40f, FarSideZ), new Vector2(GroundsHalfWidth + 40f, RoadFarZ), GroundY, Palette.Pavement);
        var middle = (RoadNearZ + RoadFarZ) * 0.5f;
        // Each 4 m step is a 2 m dash and a 2 m gap. The last dash ends at 65, short of the road's
        // end at 67.
        for (var x = -GroundsHalfWidth - 38f; x < GroundsHalfWidth + 38f; x += 4f)
            Kit.Decal(street, "Dash", new Vector2(x, middle - 0.08f), new Vector2(x + 2f, middle + 0.08f), MarkY, Palette.RoadMark);

        // Halfway between the middle line and a road edge is the centre of a lane; the two cars
        // face opposite ways.
        Car(street, new Vector3(-11f, 0f, (middle + RoadNearZ) * 0.5f), -90f, Palette.Cars[1]);
        Car(street, new Vector3(9f, 0f, (middle + RoadFarZ) * 0.5f), 90f, Palette.Cars[2]);
    }

    /// <summary>A small car standing on the ground at <paramref name="at"/>, nose along <paramref name="yaw"/>.</summary>
    private static void Car(SceneObject parent, Vector3 at, float yaw, Color body)
    {
        var car = Kit.Group(parent, "Car");
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = Rotations.Yaw(yaw);
        Kit.Shadow(car, Vector3.Zero, 1.7f, 0.25f, GroundY);
        Kit.Solid(Kit.Shape(car, "Body", PrimitiveShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.55f, 3.9f), body));
        Kit.Shape(car, "Cabin", PrimitiveShape.Box, new Vector3(0f, 1.05f, -0.2f), new Vector3(1.56f, 0.48f, 2.1f), Palette.CarGlass);
        Kit.Shape(car, "Roof", PrimitiveShape.Box, new Vector3(0f, 1.31f, -0.35f), new Vector3(1.3f, 0.06f, 1.4f), body);
        // The cylinder stands upright until turned 90 degrees about Z, which lays its axle across
        // the car. Its centre height equals its radius, 0.32, so the wheel just touches the
        // ground.
        foreach (var x in new[] { -0.86f, 0.86f })
            foreach (var z in new[] { -1.25f, 1.25f })
                Kit.Shape(car, "Wheel", PrimitiveShape.Cylinder, new Vector3(x, 0.32f, z), new Vector3(0.64f, 0.24f, 0.64f), Palette.Tyre)
                    .Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, 90f);
        car.FadesInTheWay();
    }

    private static void Trees(SceneObject parent)
    {
        var trees = Kit.Group(parent, "Trees");
        var sideX = HalfWidth + 4.5f;
        // Carried through all three loops, so the alternation of sizes and offsets runs on instead
        // of restarting.
        var i = 0;
        for (var z = MinZ + 1f; z <= MaxZ + 4f; z += 5.5f, i++)
        {
            // The two sides step out on opposite turns: when the left tree stands at -17.5, the
            // right one stands at 20.5.
            Tree(trees, new Vector3(-sideX - (i % 2) * 3f, 0f, z), 1f + (i % 3) * 0.15f);
            Tree(trees, new Vector3(sideX + ((i + 1) % 2) * 3f, 0f, z + 1.5f), 1.1f - (i % 2) * 0.15f);
        }

        for (var x = -HalfWidth + 1f; x <= HalfWidth; x += 5f, i++)
            Tree(trees, new Vector3(x, 0f, MaxZ + 4.5f + (i % 2) * 2.5f), 1f + (i % 3) * 0.12f);

        // Along the kerb behind the car park's hedge, and across the street.
        for (var x = 3f; x < GroundsHalfWidth; x += 6f, i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Tree(trees, new Vector3(side * x, 0f, RoadNearZ + 0.6f), 0.85f);
                // The counter changes only after both sides are planted, so these pairs mirror
                // each other across the walk.
                Tree(trees, new Vector3(side * (x + 2f), 0f, FarSideZ - 2f - (i % 2) * 2f), 1f + (i % 3) * 0.12f);
            }
        }
    }

    private static void Tree(SceneObject parent, Vector3 at, float size)
    {
        var tree = Kit.Group(parent, "Tree");
        tree.Transform.LocalPosition = at;
        Kit.Shadow(tree, Vector3.Zero, 1.3f * size, 0.25f, GroundY);
        // Half the trunk's height is 0.7, so its foot stays on the ground at any size.
        Kit.Solid(Kit.Shape(tree, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 0.7f * size, 0f), new Vector3(0.36f, 1.4f, 0.36f) * size, Palette.Trunk));
        Kit.Shape(tree, "Crown", PrimitiveShape.Sphere, new Vector3(0f, 2.1f * size, 0f), new Vector3(2.2f, 1.9f, 2.2f) * size, Palette.Leaves);
        Kit.Shape(tree, "Crown", PrimitiveShape.Sphere, new Vector3(0.35f, 2.7f * size, -0.2f), new Vector3(1.3f, 1.2f, 1.3f) * size, Palette.LeavesLight);
        tree.FadesInTheWay();
    }

    /// <summary>A low hedge round the grounds: the hero may stroll round the mall but not off into the fields.</summary>
    private static void Hedges(SceneObject parent)
    {
        var hedges = Kit.Group(parent, "Hedges");
        const float half = 0.4f, top = 0.55f;
        // Sets the hedge's near face 5 cm beyond the asphalt, between the car park and the
        // roadside trees at -45.4.
        var frontZ = ParkFarZ - half - 0.05f;
        Kit.Solid(Kit.Block(hedges, "Hedge", new Vector3(-GroundsHalfWidth - half, 0f, frontZ - half), new Vector3(GroundsHalfWidth + half, top, frontZ + half), Palette.Hedge));
        Kit.Solid(Kit.Block(hedges, "Hedge", new Vector3(-GroundsHalfWidth - half, 0f, GroundsBackZ - half), new Vector3(GroundsHalfWidth + half, top, GroundsBackZ + half), Palette.Hedge));
        // The side hedges run between the centre lines of the front and back ones, so the corners
        // overlap and leave no gap.
        foreach (var x in new[] { -GroundsHalfWidth, GroundsHalfWidth })
            Kit.Solid(Kit.Block(hedges, "Hedge", new Vector3(x - half, 0f, frontZ), new Vector3(x + half, top, GroundsBackZ), Palette.Hedge));
    }
}
