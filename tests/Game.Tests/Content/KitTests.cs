/*
 * Checks the geometry that the Kit helpers produce: where a piece's centre ends up, its scale, its
 * colour and the components added to it. One theory builds each shape under a shifted parent and
 * compares it with a table of expected centres and scales. The other tests cover rotation together
 * with the collider and obstacle of a solid, and the shadow and tape of a carton.
 */
using System.Numerics;
using Mall.Content;
using Mall.Engine;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Content;

/// <summary>The kit's one convention: boxes and cylinders stand on their bottom centre, balls, planes and discs sit where they say.</summary>
public sealed class KitTests : IDisposable
{
    private static readonly Color Red = Color.Hex("#ff0000");

    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Holds the expected local centre and scale. A box with its foot at y 2 and a height of 4 has
    /// its centre at 4. The block and the decal are given by two corners, so x from -1 to 2 means
    /// centre 0.5 and size 3. The disc is given by its top: 0.05 less half of its 0.02 thickness is
    /// 0.04.
    /// </summary>
    public static TheoryData<string, PrimitiveShape, Vector3, Vector3> Pieces => new()
    {
        { "box", PrimitiveShape.Box, new Vector3(1f, 4f, 3f), new Vector3(2f, 4f, 6f) },
        { "cylinder", PrimitiveShape.Cylinder, new Vector3(1f, 4f, 3f), new Vector3(2f, 4f, 2f) },
        { "ball", PrimitiveShape.Sphere, new Vector3(1f, 2f, 3f), new Vector3(2f) },
        { "block", PrimitiveShape.Box, new Vector3(0.5f, 1.5f, 2.5f), new Vector3(3f, 1f, 5f) },
        { "decal", PrimitiveShape.Plane, new Vector3(0.5f, 0.02f, 2.5f), new Vector3(3f, 1f, 5f) },
        { "disc", PrimitiveShape.Cylinder, new Vector3(1f, 0.04f, 3f), new Vector3(2f, 0.02f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_lands_where_the_kit_says_at_its_size(string piece, PrimitiveShape shape, Vector3 center, Vector3 scale)
    {
        // The parent stands at x = 10, so a piece placed in world instead of local coordinates
        // would miss its expected centre.
        var parent = Kit.Group(Kit.Root(fixture.Scene, "Root"), "Parent", new Vector3(10f, 0f, 0f));
        var built = piece switch
        {
            "box" => Kit.Box(parent, piece, new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f), Red),
            "cylinder" => Kit.Cylinder(parent, piece, new Vector3(1f, 2f, 3f), 2f, 4f, Red),
            "ball" => Kit.Ball(parent, piece, new Vector3(1f, 2f, 3f), 2f, Red),
            "block" => Kit.Block(parent, piece, new Vector3(-1f, 1f, 0f), new Vector3(2f, 2f, 5f), Red),
            "decal" => Kit.Decal(parent, piece, new Vector2(-1f, 0f), new Vector2(2f, 5f), 0.02f, Red),
            _ => Kit.Disc(parent, piece, new Vector3(1f, 0.05f, 3f), 2f, 0.02f, Red),
        };

        Assert.Same(parent.Transform, built.Transform.Parent);
        Assert.Equal(piece, built.Name);
        Assert.True(Vector3.Distance(center, built.Transform.LocalPosition) < 1e-5f, $"{piece} at {built.Transform.LocalPosition}");
        Assert.Equal(scale, built.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, built.Transform.LocalRotation);
        var renderer = built.GetComponent<MeshRenderer>()!;
        Assert.Equal((shape, Red, false), (renderer.Shape, renderer.Color, renderer.Unlit));
    }

    [Fact]
    public void A_rotation_given_last_turns_the_piece_and_a_solid_blocks_the_hero_and_guests_with_its_own_box()
    {
        var root = Kit.Root(fixture.Scene, "Root");
        var box = Kit.Solid(Kit.Box(root, "Box", Vector3.Zero, new Vector3(2f, 1f, 4f), Red, Rotations.Yaw(90f)));

        Assert.True(Rotations.Angle(Rotations.Yaw(90f), box.Transform.LocalRotation) < 0.01f);
        var bounds = box.GetComponent<BoxCollider>()!.Bounds;
        // Turned by 90 degrees, the 2 x 1 x 4 box covers 4 x 1 x 2 in the world, so the collider
        // must follow the rotation.
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, 2f), bounds.Max - bounds.Min) < 1e-4f, $"collider {bounds.Min} to {bounds.Max}");
        // The obstacle keeps a unit size because the transform's scale already carries the box's
        // dimensions.
        Assert.Equal(Vector3.One, box.GetComponent<NavMeshObstacle>()!.Size);
        Assert.True(Kit.Unlit(box).GetComponent<MeshRenderer>()!.Unlit);
    }

    [Fact]
    public void A_carton_casts_a_shadow_only_when_it_stands_on_the_floor()
    {
        var root = Kit.Root(fixture.Scene, "Root");
        // The last argument is the floor height for the shadow; the stacked carton leaves it out
        // and so gets none.
        var onFloor = Kit.Carton(root, Vector3.Zero, new Vector3(0.8f, 0.6f, 0.7f), 30f, 0.02f);
        var stacked = Kit.Carton(root, new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 0.5f, 0.6f), -10f);

        var shadow = Assert.Single(onFloor.GetComponentsInChildren<BlobShadow>());
        Assert.Equal(0.02f, shadow.FloorY);
        Assert.Empty(stacked.GetComponentsInChildren<BlobShadow>());
        // The tape lies on the lid, a hair into it, so the two never share a face.
        var tape = onFloor.GetComponentsInChildren<MeshRenderer>().Single(r => r.Name == "Tape").Transform;
        // The tape's underside must lie at or just below the lid's height of 0.6, by no more than
        // 0.01.
        Assert.InRange(tape.LocalPosition.Y - tape.LocalScale.Y * 0.5f, 0.59f, 0.6f);
    }
}
